using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Flow.Prompts;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.UI.Android;

/// <summary>Asks before leaving on the back key; a yes sends the app to the background rather than ending it.</summary>
public class AppQuitConfirmationDialog : IConfirmationDialog
{
    /// <summary>The name of the pending suspension, by which a later close drops it.</summary>
    public const string DelayId = nameof(AppQuitConfirmationDialog);
    private const float SuspendDelay = 0.5f;

    /// <summary>Shows the localized question with a yes that suspends the app and a no that closes the dialog.</summary>
    public virtual void Show()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = "QUIT_CONFIRMATION_MESSAGE",
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
            CancelButtonText = "CANCEL_BUTTON_MSG",
        };
        dialog.Confirmed += SuspendProcessAfterDelay;
        dialog.Cancelled += TriggerCloseAction;
        dialog.ShowDialog();
    }

    /// <summary>Closes the dialog; a pending suspension from an earlier yes is dropped first.</summary>
    public static void TriggerCloseAction()
    {
        Tweens.Kill(DelayId);
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction("CLOSE");
        }
    }

    /// <summary>Moves the app's task to the background, leaving it running.</summary>
    public static void SuspendProcess()
    {
        if (Application.IsEditor || DeviceBridge.Activity is not { } activity)
        {
            return;
        }

        try
        {
            activity.Call("moveTaskToBack", true);
        }
        catch (DeviceException exception)
        {
            Detolvo.LogWarning($"The app could not move to the background: {exception.Message}");
        }
    }

    /// <summary>Closes the dialog, then suspends half a second later on unscaled time, so that a paused game does not hold it.</summary>
    private void SuspendProcessAfterDelay()
    {
        TriggerCloseAction();
        Tween.Call(SuspendDelay, SuspendProcess).Unscaled().Named(DelayId);
    }
}
