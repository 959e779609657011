using Tolvo.AgeGates;
using Tolvo.Flow;
using Tolvo.Saving;
using Tolvo.UI.Views.Dialogs;
using static Tolvo.Advertising.Configurations.AdvertisementAdConfig;

namespace Tolvo.Advertising.Screens;

/// <summary>
/// A screen that, when a warning is due before placements, shows a message and/or a grown-ups' gate, records whether
/// the gate was passed, and moves on, once, whatever the grown-up answered.
/// </summary>
public class AdvertisementWarningView : View
{
    /// <summary>The save key that records whether the placement gate was passed.</summary>
    public const string PASSED_AGEGATE_KEY = "PASSED_ADVERTISEMENT_AGEGATE";
    /// <summary>The save key of the user's birth year, whose presence means the gate was answered.</summary>
    public const string BIRTHYEAR_SAVE_KEY = "BIRTHYEAR";

    private static Action? s_onDidPassAdWarningView;

    [Saved] private string m_NextSceneActionKey = "GO_TO_MAIN_MENU";
    [Saved] private SceneLoadMode m_SceneLoadingMode = SceneLoadMode.Additive;
    [Saved] private string m_DialogMessageKey = "AGEGATE_DISABLE_ADS";
    private bool _hasLeft;

    /// <summary>Raised just before the screen moves on.</summary>
    public static event Action? OnDidPassAdWarningView
    {
        add
        {
            s_onDidPassAdWarningView -= value;
            s_onDidPassAdWarningView += value;
        }

        remove => s_onDidPassAdWarningView -= value;
    }

    private static bool HasBirthYear => SaveManager.Instance.ContainsKey(BIRTHYEAR_SAVE_KEY);

    /// <summary>Moves on when no warning is due; else shows the gate or the message that the document asks for.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        if (!AdvertisementHelper.ShouldShowAdvertisementWarning())
        {
            TriggerNextSceneFlowAction();
            return;
        }

        switch (AdvertisementHelper.GetWarningViewAction())
        {
            case eWarningViewAction.AGE_GATE or eWarningViewAction.AGE_GATE_MESSAGE_BOX:
                if (AdvertisementHelper.IsAdvertisementMixedAudienceGateEnabledByCountry() && !HasBirthYear)
                {
                    ShowAdvertisementAgeGate();
                }
                else if (AdvertisementHelper.IsUnderage())
                {
                    ShowAdvertisementMessageBox(eWarningViewAction.MESSAGE_BOX);
                }
                else
                {
                    TriggerNextSceneFlowAction();
                }

                break;
            case eWarningViewAction.MESSAGE_BOX or eWarningViewAction.MESSAGE_BOX_AGE_GATE:
                ShowAdvertisementMessageBox(AdvertisementHelper.GetWarningViewAction());
                break;
            default:
                TriggerNextSceneFlowAction();
                break;
        }
    }

    /// <summary>Shows the warning message; closing it moves on or, when the document asks for it and no birth year is saved, opens the gate.</summary>
    public virtual void ShowAdvertisementMessageBox(eWarningViewAction action)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
            MessageText = m_DialogMessageKey,
            TextSizeOverride = 32,
        };
        dialog.Closed += () =>
        {
            if (action == eWarningViewAction.MESSAGE_BOX_AGE_GATE && !HasBirthYear)
            {
                ShowAdvertisementAgeGate();
            }
            else
            {
                TriggerNextSceneFlowAction();
            }
        };
        dialog.Confirmed += TriggerCloseFlowAction;
        dialog.ShowDialog();
    }

    /// <summary>Moves on, once: a gate's success and its closing both arrive, and so may a dialog's close after a confirm.</summary>
    public virtual void TriggerNextSceneFlowAction()
    {
        if (_hasLeft)
        {
            return;
        }

        _hasLeft = true;
        s_onDidPassAdWarningView?.Invoke();
        FlowManager.Instance.TriggerAction(m_NextSceneActionKey, null, null, m_SceneLoadingMode);
    }

    /// <summary>Opens the grown-ups' gate, with one attempt, saving the birth year it is given.</summary>
    public void ShowAdvertisementAgeGate()
    {
        var gate = new AgeGateBuilder
        {
            ChallengeType = AdvertisementHelper.GetChallengeType(),
            FlowAction = AdvertisementHelper.GetFlowAction(),
            FullScreenCloseButtonEnabled = AdvertisementHelper.FullScreenCloseButtonEnabled(),
            MaxAttempts = 1,
            SaveBirthYear = true,
            ShowResultMessage = false,
            ShowLeavingAgeGate = false,
        };
        if (gate.ChallengeType == AgeGateChallengeType.Age
            && AdvertisementHelper.GetWarningViewAction().ToString().Contains("MESSAGE_BOX", StringComparison.Ordinal))
        {
            gate.ShowTitle = false;
        }

        gate.Succeeded += AgeGateSucceeded;
        gate.Closed += OnAgeGateClosed;
        gate.ShowAgeGate();
    }

    /// <summary>Shows the message after the gate when the document asks for it and the user may be a child; else moves on.</summary>
    public void AgeGateSucceeded()
    {
        if (AdvertisementHelper.GetWarningViewAction() == eWarningViewAction.AGE_GATE_MESSAGE_BOX
            && !(HasBirthYear && !AdvertisementHelper.IsUnderage()))
        {
            ShowAdvertisementMessageBox(eWarningViewAction.MESSAGE_BOX);
            return;
        }

        TriggerNextSceneFlowAction();
    }

    /// <summary>Records the answer; a success has already been acted on by <see cref="AgeGateSucceeded"/>.</summary>
    public void OnAgeGateClosed(AgeGateChallengeResult result)
    {
        if (result != AgeGateChallengeResult.Cancelled)
        {
            SaveManager.Instance.Save(PASSED_AGEGATE_KEY, result == AgeGateChallengeResult.Success);
        }

        if (result == AgeGateChallengeResult.Success)
        {
            return;
        }

        if (AdvertisementHelper.ShouldExitOnAgeGateFailure())
        {
            Application.Quit();
            return;
        }

        TriggerNextSceneFlowAction();
    }

    /// <summary>Takes the flow's close action, when the message is confirmed.</summary>
    public void TriggerCloseFlowAction() => FlowManager.Instance.TriggerAction("CLOSE", null, null, SceneLoadMode.Additive);
}
