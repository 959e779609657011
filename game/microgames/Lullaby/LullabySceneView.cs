using Tolvo.Flow;

namespace SundrelQuest;

/// <summary>A screen of its own for the lullaby, played untimed; when the song is over the screen hands play back.</summary>
public class LullabySceneView : View
{
    public const string LEAVE_MICROGAME_ACTION = BaseMicrogame.END_MICROGAME_ACTION_KEY;

    [Saved] public LullabyMicrogame? LullabyMicrogame { get; set; }

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        LullabyMicrogame.OrNull()?.Initialize(OnMicrogameEnded, parameters);
    }

    public void OnMicrogameEnded(BaseMicrogame? microgame)
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(LEAVE_MICROGAME_ACTION, null, null, SceneLoadMode.Additive);
        }
    }
}
