using Tolvo.Flow;

namespace SundrelQuest;

/// <summary>Plays a microgame in a scene of its own, opened through the flow; the game scene ends the state when play returns.</summary>
public class SceneMicrogameState : ObstacleMicrogameState
{
    /// <summary>The flow action that opens the microgame's scene.</summary>
    [Saved] public string SceneGoToKey { get; set; } = "";

    public override void OnBegin()
    {
        base.OnBegin();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(SceneGoToKey, m_Parameters, null, SceneLoadMode.Additive);
        }
    }
}
