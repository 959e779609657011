using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Settings.Configurations;

/// <summary>The settings screen's reset: asks the grown-up first, then runs the installed actions.</summary>
public class ResetHandler(Action?[]? actions) : SettingsFunctionHandler(actions)
{
    /// <summary>The text key of the question whether to reset.</summary>
    public const string ConfirmMessageKey = "RESET_ALL_CONFIRM_MSG";
    /// <summary>The text key of the button that resets.</summary>
    public const string ConfirmButtonKey = "CONFIRM_BUTTON_MSG";
    /// <summary>The text key of the button that keeps everything.</summary>
    public const string CancelButtonKey = "CANCEL_BUTTON_MSG";

    /// <summary>Asks the flow to close the dialog.</summary>
    public static void TriggerCloseFlowAction() => TriggerFlowAction("CLOSE", null);

    /// <summary>Asks whether to reset, and runs the actions once confirmed.</summary>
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
