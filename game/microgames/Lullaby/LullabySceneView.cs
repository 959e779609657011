using Tolvo.Flow;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A screen of its own for the lullaby, played untimed; when the song is over the screen hands play back.</summary>
public class LullabySceneView : View
{
    public const string LEAVE_MICROGAME_ACTION = BaseMicrogame.END_MICROGAME_ACTION_KEY;

    /// <summary>The singer in the level below, put out while the screen's own stands on his stump.</summary>
    private readonly HiddenZibbet m_HiddenSinger = new();

    [Saved] public LullabyMicrogame? LullabyMicrogame { get; set; }

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        m_HiddenSinger.Hide(MICROGAME_TO_CHARACTER[eMicrogame.LULLABY], SceneObject.Scene);
        LullabyMicrogame.OrNull()?.Initialize(OnMicrogameEnded, parameters);
    }

    public override void OnViewClosed()
    {
        base.OnViewClosed();
        m_HiddenSinger.Show();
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
        m_HiddenSinger.Show();
        base.OnDestroy();
    }
}
