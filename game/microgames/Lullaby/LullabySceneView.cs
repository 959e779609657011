using Tolvo.Flow;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A screen of its own for the lullaby, played untimed; when the song is over the screen hands play back.</summary>
public class LullabySceneView : View
{
    public const string LEAVE_MICROGAME_ACTION = BaseMicrogame.END_MICROGAME_ACTION_KEY;

    /// <summary>What the conductor of the level below drew, put out while the screen's own conductor stands on his stump.</summary>
    private readonly List<Renderer> m_HiddenConductor = [];

    [Saved] public LullabyMicrogame? LullabyMicrogame { get; set; }

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        HideConductorBelow();
        LullabyMicrogame.OrNull()?.Initialize(OnMicrogameEnded, parameters);
    }

    public override void OnViewClosed()
    {
        base.OnViewClosed();
        ShowConductorBelow();
    }

    public void OnMicrogameEnded(BaseMicrogame? microgame)
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(LEAVE_MICROGAME_ACTION, null, null, SceneLoadMode.Additive);
        }
    }

    protected override void OnDestroy()
    {
        ShowConductorBelow();
        base.OnDestroy();
    }

    /// <summary>
    /// The friend who sings the lullaby walked up to the obstacle in the level and is seen through the dimming; the screen
    /// shows him again on his stump, so the one below is put out until the screen closes, lest he stand there twice.
    /// </summary>
    private void HideConductorBelow()
    {
        var name = MICROGAME_TO_CHARACTER[eMicrogame.LULLABY].ToString().ToPascalCaseInvariant();
        foreach (var zibbet in Scenes.FindAll<Zibbet>().Where(zibbet => zibbet.CharacterName == name && zibbet.SceneObject.Scene != SceneObject.Scene))
        {
            m_HiddenConductor.AddRange(zibbet.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled));
        }

        m_HiddenConductor.ForEach(renderer => renderer.Enabled = false);
    }

    private void ShowConductorBelow()
    {
        m_HiddenConductor.Where(Existence.Exists).ToList().ForEach(renderer => renderer.Enabled = true);
        m_HiddenConductor.Clear();
    }
}
