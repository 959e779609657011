using Tolvo.Ratings;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>The rate row: the store page, online and past the gate.</summary>
public sealed class RateThisAppButtonEffect : AgeGateButtonEffect
{
    /// <summary>Whether this build knows the store page.</summary>
    public override bool HasDestination => RateThisAppManager.Instance.CanOpenStorePage;

    /// <summary>Whether the device is online, telling the grown-up when not.</summary>
    protected override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity(null, null);

    /// <summary>Opens the store page to rate.</summary>
    protected override void OnAgeGateSuccess() => RateThisAppManager.Instance.HandleRateItPressed();
}
