using Tolvo.AgeGates;
using Tolvo.Settings.Configurations;
using Tolvo.UI;
using Tolvo.UI.Configurations;

namespace Tolvo.Settings.ButtonEffects;

/// <summary>A settings button that does its job only after its precondition holds and a grown-up passed the gate.</summary>
public class AgeGateButtonEffect : TUIButtonEffect, ISettingsConfigurable
{
    [Saved] private string _ageGateFlowAction = AgeGateBuilder.DefaultFlowAction;
    [Saved] private AgeGateChallengeType _challengeType;
    [Saved] private bool _showLeavingAgeGate = true;
    [Saved] private bool _useAgeGate = true;
    private SettingsConfiguration? _configuration;

    /// <summary>The flow action that opens the gate.</summary>
    public string AgeGateFlowAction => _ageGateFlowAction;

    /// <summary>The kind of question the gate asks; the default lets the configuration choose.</summary>
    public AgeGateChallengeType ChallengeType => _challengeType;

    /// <summary>Whether the gate comes before the button's job.</summary>
    public bool UseAgeGate
    {
        get => _useAgeGate;
        set => _useAgeGate = value;
    }

    /// <summary>The settings configuration the button follows; setting null keeps the one before.</summary>
    public SettingsConfiguration? Configuration
    {
        get => _configuration;
        set => SetConfiguration(value);
    }

    /// <summary>Whether the button has anywhere to lead; a row whose buttons have nowhere stays switched off.</summary>
    public virtual bool HasDestination => true;

    /// <summary>Follows the configuration and takes its gate's flow action; null changes nothing.</summary>
    public void SetConfiguration(SettingsConfiguration? configuration)
    {
        if (configuration is not null)
        {
            _configuration = configuration;
            _ageGateFlowAction = configuration.AgeGateFlowAction;
        }
    }

    /// <summary>Shows the gate, calling one of the three actions as it ends.</summary>
    public void ShowAgeGate(Action onCancel, Action onFail, Action onSuccess)
    {
        var gate = new AgeGateBuilder { ChallengeType = _challengeType, ShowLeavingAgeGate = _showLeavingAgeGate, FlowAction = _ageGateFlowAction };
        gate.Cancelled += onCancel;
        gate.Failed += onFail;
        gate.Succeeded += onSuccess;
        gate.ShowAgeGate();
    }

    /// <summary>Whether the button may go on to the gate now; always by default.</summary>
    protected virtual bool ArePreconditionsSatisfied() => true;

    /// <summary>Called when the gate is closed without an answer; nothing by default.</summary>
    protected virtual void OnAgeGateCancellation()
    {
    }

    /// <summary>Called when the gate is failed; nothing by default.</summary>
    protected virtual void OnAgeGateFailure()
    {
    }

    /// <summary>The button's job, done once the gate is passed or when there is no gate.</summary>
    protected virtual void OnAgeGateSuccess()
    {
    }

    /// <summary>Checks the precondition, then shows the gate or does the job at once.</summary>
    protected override void OnButtonReleased(ITUIButton button)
    {
        base.OnButtonReleased(button);
        if (!ArePreconditionsSatisfied())
        {
            return;
        }

        if (!_useAgeGate)
        {
            OnAgeGateSuccess();
            return;
        }

        ShowAgeGate(OnAgeGateCancellation, OnAgeGateFailure, OnAgeGateSuccess);
    }

    /// <summary>Takes this button's flow action and gate setting from the interface configuration, when it has some.</summary>
    protected override void OnConfigurationUpdated(TolvoUIConfiguration? configuration)
    {
        base.OnConfigurationUpdated(configuration);
        if (configuration?.ButtonEffectsSettings.GetValueOrDefault(ConfigID) is { } settings)
        {
            if (settings.FlowAction.Length > 0)
            {
                _ageGateFlowAction = settings.FlowAction;
            }

            settings.UseAgeGate(ref _useAgeGate);
        }
    }
}
