using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.Flow;
using Tolvo.Legal.AgeGates;
using Tolvo.Telemetry;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Legal.Views;

/// <summary>The step of the flow that shows the legal notice when it is due, and goes on once it is done with.</summary>
public class LegalView : View
{
    /// <summary>The parameter naming the flow action that follows the notice.</summary>
    public const string NextActionKey = "NEXT_ACTION";
    /// <summary>The flow action that opens the notice's dialog.</summary>
    public const string ActionKey = "GO_TO_LEGAL_PROMPT";
    /// <summary>The text key of the gate's message when no notice was ever confirmed.</summary>
    public const string FirstMessageKey = "FIRST_MESSAGE_GROWNUP_REQUIRED";
    /// <summary>The text key of the gate's message when an earlier notice was confirmed.</summary>
    public const string UpdateMessageKey = "UPDATE_MESSAGE_GROWNUP_REQUIRED";

    private string? _actionKey;
    private float _internalStartTime;
    private bool _isModernPopup;
    private bool _hasEnded;
    private (ViewNode Node, bool ExitsOnBack)? _gateNode;

    private static LegalPopupConfiguration? Configuration => LegalRequirementsManager.Configuration;

    /// <summary>Shows the due notice in its older or newer form, gated when asked; with none due it goes straight on.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        _actionKey = GetParameter(NextActionKey) as string;
        _isModernPopup = Configuration is { UseNewPopup: true };
        if (!_isModernPopup)
        {
            ShowOlderNotice();
            return;
        }

        _internalStartTime = Time.Elapsed;
        ShowNewerNotice();
    }

    private void ShowOlderNotice()
    {
        if (!LegalRequirementsManager.ShouldShowPopup())
        {
            OnClose();
            return;
        }

        var dialog = Dialog(Configuration!.MessageKey);
        dialog.FlowParameters[LegalPromptView.MessageKey] = true;
        Show(dialog);
    }

    private void ShowNewerNotice()
    {
        if (!LegalRequirementsManager.ShouldShowUpdate())
        {
            OnClose();
        }
        else if (!Configuration!.UseAgeGate)
        {
            ShowNewerDialog();
        }
        else
        {
            ShowGate();
        }
    }

    // The gate cannot be closed and asks for a product whatever the gates' own settings say; should it end some other
    // way all the same, it asks again, since nothing may go on past an unconfirmed notice.
    private void ShowGate()
    {
        var instruction = LegalRequirementsManager.HasSeenLegalPrompt() ? UpdateMessageKey : FirstMessageKey;
        var gate = new AgeGateBuilder
        {
            ChallengeType = AgeGateChallengeType.Multiplication,
            ForceBuilderChallengeType = true,
            MaxAttempts = int.MaxValue,
            ShowCloseButton = false,
            ShowLeavingAgeGate = false,
            FullScreenCloseButtonEnabled = false,
            ShowChallengeMessage = true,
            TitleMessage = instruction,
            ChallengeObserver = new LegalAgeGateChallengeObserver(instruction),
        };
        gate.Opened += MarkExitOnBack;
        gate.Closed += result =>
        {
            RestoreBack();
            if (result == AgeGateChallengeResult.Success)
            {
                ShowNewerDialog();
            }
            else
            {
                ShowGate();
            }
        };
        gate.ShowAgeGate();
    }

    // The back key leaves the app rather than the notice's gate; the gate's screen serves other callers afterwards,
    // so its usual back key comes back when it closes.
    private void MarkExitOnBack()
    {
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentViewNode is { } node)
        {
            _gateNode = (node, node.ExitsOnBack);
            node.ExitsOnBack = true;
        }
    }

    private void RestoreBack()
    {
        if (_gateNode is var (node, exitsOnBack))
        {
            node.ExitsOnBack = exitsOnBack;
            _gateNode = null;
        }
    }

    private void ShowNewerDialog()
    {
        var configuration = Configuration!;
        var message = LegalRequirementsManager.ShouldShowPopup()
            ? configuration.ModernMessageKey
            : LegalRequirementsManager.HasLocalizedString(configuration.GetUpdateMessageKey())
                ? configuration.GetUpdateMessageKey()!
                : configuration.ModernMessageKey;
        Show(Dialog(message));
    }

    private DialogBuilder Dialog(string message)
    {
        var configuration = Configuration!;
        var dialog = new DialogBuilder
        {
            FlowAction = ActionKey,
            IsLocalized = true,
            TitleText = configuration.TitleKey,
            MessageText = message,
            IsCloseButtonActive = configuration.ShowCloseButton,
        };
        dialog.FlowParameters[LegalPromptView.ConfigKey] = configuration;
        dialog.Closed += OnClose;
        dialog.Confirmed += OnConfirmed;
        return dialog;
    }

    private static void Show(DialogBuilder dialog)
    {
        LegalPopupTelemetry.LogEvent(LegalPopupTelemetry.Events.PopupShown, null);
        dialog.ShowDialog();
    }

    private void OnConfirmed()
    {
        LegalRequirementsManager.SaveLastShown();
        if (_isModernPopup)
        {
            TolvoTelemetry.LogEvent("CloseLegalPopup", new Dictionary<string, string>
            {
                ["nb_eula_tapped"] = Count(LegalPopupConfiguration.LinkTag.Eula),
                ["nb_privacy_tapped"] = Count(LegalPopupConfiguration.LinkTag.PrivacyPolicy),
                ["duration"] = ((int)(Time.Elapsed - _internalStartTime)).ToString(CultureInfo.InvariantCulture),
            }, ignoreWhitelist: true);
        }

        OnClose();
    }

    private static string Count(LegalPopupConfiguration.LinkTag tag) =>
        LegalRequirementsManager.TimesLinkWasClicked(tag).ToString(CultureInfo.InvariantCulture);

    // Confirming ends the step and the prompt's closing would end it again; the flow goes on once.
    private void OnClose()
    {
        if (_hasEnded)
        {
            return;
        }

        _hasEnded = true;
        if (!string.IsNullOrEmpty(_actionKey) && !FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(_actionKey, null, null, SceneLoadMode.Additive);
        }
    }
}
