using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Settings.Configurations;

/// <summary>The settings screen's reset: asks the grown-up first, then runs the installed actions.</summary>
public class ResetHandler(Action?[]? actions) : SettingsFunctionHandler(actions)
{
    public const string ConfirmMessageKey = "RESET_ALL_CONFIRM_MSG";
    public const string ConfirmButtonKey = "CONFIRM_BUTTON_MSG";
    public const string CancelButtonKey = "CANCEL_BUTTON_MSG";

    public static void TriggerCloseFlowAction() => TriggerFlowAction("CLOSE", null);

    public void ShowConfirmationPrompt()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = ConfirmMessageKey,
            ConfirmButtonText = ConfirmButtonKey,
            CancelButtonText = CancelButtonKey,
        };
        dialog.Cancelled += TriggerCloseFlowAction;
        dialog.Confirmed += () =>
        {
            TriggerCloseFlowAction();
            InvokeActions();
        };
        dialog.ShowDialog();
    }
}
