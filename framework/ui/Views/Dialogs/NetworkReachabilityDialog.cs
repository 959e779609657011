using Tolvo.Flow;
using Tolvo.Platforms;

namespace Tolvo.UI.Views.Dialogs;

/// <summary>The check before going online: the caller goes on when the internet is there, or a dialog says it is not.</summary>
public static class NetworkReachabilityDialog
{
    /// <summary>Whether the internet is reachable: calls the first action if so, else shows the dialog and the second.</summary>
    public static bool EvaluateConnectivity(Action? onNetworkReachable, Action? onNetworkUnreachable)
    {
        if (TolvoInternetReachability.Instance.IsInternetReachable)
        {
            onNetworkReachable?.Invoke();
            return true;
        }

        ShowNoInternetDialog(onNetworkUnreachable);
        return false;
    }

    private static void ShowNoInternetDialog(Action? onClosed)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            TitleText = "NO_INTERNET2_POPUP_MSG",
            MessageText = "NO_INTERNET2_POPUP_MSG_2",
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
        };
        dialog.Confirmed += () =>
        {
            if (!FlowManager.IsInstanceNull)
            {
                FlowManager.Instance.TriggerAction("CLOSE");
            }
        };
        dialog.Closed += onClosed;
        dialog.ShowDialog();
    }
}
