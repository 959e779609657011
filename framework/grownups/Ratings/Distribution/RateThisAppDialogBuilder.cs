using Tolvo.AgeGates;
using Tolvo.Flow;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Ratings.Distribution;

/// <summary>The dialog that asks for a rating; its yes button leads, past the grown-ups' gate, to the store page.</summary>
public sealed class RateThisAppDialogBuilder
{
    /// <summary>The text key of the yes button.</summary>
    public const string ConfirmKey = "RATE_THIS_APP_YES";
    /// <summary>The text key of the dialog's message.</summary>
    public const string MessageKey = "RATE_THIS_APP_MSG";
    /// <summary>The text key of the dialog's title.</summary>
    public const string TitleKey = "RATE_APP_BTN";

    /// <summary>Raised when the dialog closes without the yes button.</summary>
    public event Action? Closed;

    /// <summary>This build is distributed through Google Play, whose own card shows the stars.</summary>
    public static bool IsGooglePlay => true;

    /// <summary>Shows the dialog, which needs a connection.</summary>
    public void Show()
    {
        var dialog = new DialogBuilder
        {
            FlowAction = RateThisAppView.FlowAction,
            ConfirmButtonText = ConfirmKey,
            IsInternetEnabled = true,
            IsLocalized = true,
            MessageText = MessageKey,
            TitleText = TitleKey,
        };
        dialog.Closed += () => Closed?.Invoke();
        dialog.Confirmed += OnConfirmButtonPressed;
        dialog.ShowDialog();
    }

    private static void OnConfirmButtonPressed()
    {
        var gate = new AgeGateBuilder();
        gate.Succeeded += RateApp;
        gate.Failed += CloseView;
        gate.ShowAgeGate();
    }

    private static void RateApp()
    {
        if (!RateThisAppManager.IsInstanceNull)
        {
            RateThisAppManager.Instance.HandleRateItPressed();
        }

        CloseView();
    }

    private static void CloseView()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction("CLOSE");
        }
    }
}
