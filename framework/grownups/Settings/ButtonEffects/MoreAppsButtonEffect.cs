using Tolvo.Core;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>The old way to the maker's other apps, which now live in the network's own hub; its row has nowhere to lead.</summary>
public sealed class MoreAppsButtonEffect : AgeGateButtonEffect
{
    /// <summary>Never: the row stays switched off.</summary>
    public override bool HasDestination => false;

    /// <summary>Whether the device is online, telling the grown-up when not.</summary>
    protected override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity(null, null);

    /// <summary>Logs that the old way is gone.</summary>
    protected override void OnAgeGateSuccess() =>
        Detolvo.LogException(new NotImplementedException("MoreApps is no longer supported. Tolvo Network code should be invoked here!"));
}
