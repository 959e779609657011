using Tolvo.AgeGates;
using Tolvo.Advertising;
using Tolvo.Flow;
using Tolvo.Settings.Initialization;
using Tolvo.UI;

namespace Tolvo.Settings.Views;

/// <summary>A touch button of the menus that leads to a grown-up screen, behind the gate unless the settings turn it off.</summary>
public class InfoMenuButton : UIButton
{
    [Saved] private AgeGateChallengeType _ageGateChallengeType;
    [Saved] private bool _showLeavingAgeGate = true;

    /// <summary>Shows a gate of the kind asked for, and calls back with how it ended.</summary>
    public static void ShowAgeGate(AgeGateChallengeType challenge, bool showLeaving, Action<AgeGateChallengeResult>? onClosed)
    {
        var builder = new AgeGateBuilder { ChallengeType = challenge, ShowLeavingAgeGate = showLeaving };
        builder.Closed += onClosed;
        builder.ShowAgeGate();
    }

    /// <summary>Asks the flow for an action, loading its screen over the current one.</summary>
    public static void TriggerFlowAction(string? action, Dictionary<string, object?>? parameters)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
        {
            FlowManager.Instance.TriggerAction(action, parameters, null, SceneLoadMode.Additive);
        }
    }

    /// <summary>Opens the button's screen, gated unless the settings say no; nothing while a promotion is being shown.</summary>
    public override void OnButtonFire()
    {
        base.OnButtonFire();
        if (AdvertisementHelper.IsAttemptingToShowAd)
        {
            return;
        }

        var action = ActionKey;
        if (SettingsInitializer.Configuration is { ShouldUseAgeGate: false })
        {
            TriggerFlowAction(action, null);
            return;
        }

        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPoint, "Settings");
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.AppName, "Settings");
        ShowAgeGate(_ageGateChallengeType, _showLeavingAgeGate, result =>
        {
            if (result == AgeGateChallengeResult.Success)
            {
                TriggerFlowAction(action, null);
            }
        });
    }
}
