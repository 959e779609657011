using Tolvo.Advertising;
using Tolvo.AgeGates;
using Tolvo.Settings.Initialization;
using Tolvo.Settings.Views;
using Tolvo.UI;

namespace Tolvo.Settings.UI;

/// <summary>A toolkit button that leads to the settings screen, behind the gate unless the settings turn it off.</summary>
public class TUISettingsButton : TUIButton
{
    /// <summary>The flow action that opens the settings screen.</summary>
    public const string ActionKey = "GO_TO_SETTINGS";

    [Saved] private AgeGateChallengeType _ageGateChallengeType;
    [Saved] private bool _showLeavingAgeGate = true;

    /// <summary>Opens the settings when a press ends on this button.</summary>
    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.PointerPress == SceneObject)
        {
            ButtonPressed();
        }
    }

    /// <summary>Opens the settings, gated unless the settings say no; nothing while a promotion is being shown.</summary>
    public void ButtonPressed()
    {
        if (AdvertisementHelper.IsAttemptingToShowAd)
        {
            return;
        }

        if (SettingsInitializer.Configuration is { ShouldUseAgeGate: false })
        {
            InfoMenuButton.TriggerFlowAction(ActionKey, null);
            return;
        }

        InfoMenuButton.ShowAgeGate(_ageGateChallengeType, _showLeavingAgeGate, result =>
        {
            if (result == AgeGateChallengeResult.Success)
            {
                InfoMenuButton.TriggerFlowAction(ActionKey, null);
            }
        });
    }
}
