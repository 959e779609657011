using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>A settings button for a long text, which opens its address when it has one and shows its text in a dialog when not.</summary>
public abstract class UrlAltPopupButtonEffect : OpenUrlButtonEffect
{
    /// <summary>Whether the dialog's text scrolls rather than being fitted.</summary>
    [Saved] public bool IsMessageTextScrollable { get; set; } = true;

    /// <summary>The dialog's title.</summary>
    public abstract string Title { get; }

    /// <summary>The text shown when there is no address; empty when there is none either.</summary>
    public abstract string Text { get; }

    /// <summary>Whether there is an address or a text to show.</summary>
    public override bool HasDestination => Url.Length > 0 || Text.Length > 0;

    /// <summary>Asks the flow to close the dialog.</summary>
    public static void TriggerCloseFlowAction() => TriggerFlowAction(FlowActions.Close, null);

    /// <summary>Shows the text in a dialog that either button closes.</summary>
    public void OpenAlternatePopup()
    {
        var dialog = new DialogBuilder
        {
            TitleText = Title,
            MessageText = IsMessageTextScrollable ? "" : Text,
            ScrollMessageText = IsMessageTextScrollable ? Text : "",
        };
        dialog.Cancelled += TriggerCloseFlowAction;
        dialog.Confirmed += TriggerCloseFlowAction;
        dialog.ShowDialog();
    }

    // Reading the app's own text leaves nothing, so it needs neither the internet nor the gate.
    /// <summary>Shows the text at once when there is no address, else goes online and past the gate to it.</summary>
    protected override void OnButtonReleased(ITUIButton button)
    {
        if (Url.Length == 0)
        {
            OpenAlternatePopup();
            return;
        }

        base.OnButtonReleased(button);
    }

    /// <summary>The flow actions that the dialog's buttons trigger.</summary>
    public static class FlowActions
    {
        /// <summary>Closes the dialog.</summary>
        public const string Close = "CLOSE";
    }
}
