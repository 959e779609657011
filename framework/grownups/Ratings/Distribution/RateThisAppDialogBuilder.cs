using Tolvo.AgeGates;
using Tolvo.Flow;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Ratings.Distribution;

/// <summary>The dialog that asks for a rating; its yes button leads, past the grown-ups' gate, to the store page.</summary>
public sealed class RateThisAppDialogBuilder
{
    public const string ConfirmKey = "RATE_THIS_APP_YES";
    public const string MessageKey = "RATE_THIS_APP_MSG";
    public const string TitleKey = "RATE_APP_BTN";

    public event Action? Closed;

    /// <summary>This build is distributed through Google Play, whose own card shows the stars.</summary>
    public static bool IsGooglePlay => true;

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
