using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>A settings button for a long text, which opens its address when it has one and shows its text in a dialog when not.</summary>
public abstract class UrlAltPopupButtonEffect : OpenUrlButtonEffect
{
    [Saved] public bool IsMessageTextScrollable { get; set; } = true;

    public abstract string Title { get; }

    public abstract string Text { get; }

    public override bool HasDestination => Url.Length > 0 || Text.Length > 0;

    public static void TriggerCloseFlowAction() => TriggerFlowAction(FlowActions.Close, null);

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
        public const string Close = "CLOSE";
    }
}
