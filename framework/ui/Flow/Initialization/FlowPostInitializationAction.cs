using Tolvo.Initialization;

namespace Tolvo.Flow.Initialization;

/// <summary>Launches the flow once start-up is over: at its first view, or at the screen the app was started in.</summary>
public sealed class FlowPostInitializationAction : ScriptableAction
{
    /// <summary>Launches the flow from the active scene, when there is a flow.</summary>
    public override void Invoke()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.LaunchFromScene(Scenes.Active, true);
        }
    }
}
