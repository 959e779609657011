using Tolvo.Ratings;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>The rate row: the store page, online and past the gate.</summary>
public sealed class RateThisAppButtonEffect : AgeGateButtonEffect
{
    public override bool HasDestination => RateThisAppManager.Instance.CanOpenStorePage;

    protected override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity(null, null);

    protected override void OnAgeGateSuccess() => RateThisAppManager.Instance.HandleRateItPressed();
}
