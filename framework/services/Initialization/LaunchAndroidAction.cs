using Tolvo.Flow;
using Tolvo.UI.Android;

namespace Tolvo.Initialization;

/// <summary>Gives the flow the dialog that the back key shows on a screen that leaves the app.</summary>
public sealed class LaunchAndroidAction : ScriptableAction
{
    /// <summary>Gives the flow its quit dialog, if the flow exists.</summary>
    public override void Invoke()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.AppQuitConfirmationDialog = new AppQuitConfirmationDialog();
        }
    }
}
