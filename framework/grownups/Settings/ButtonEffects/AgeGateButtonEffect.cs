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

    public string AgeGateFlowAction => _ageGateFlowAction;

    public AgeGateChallengeType ChallengeType => _challengeType;

    public bool UseAgeGate
    {
        get => _useAgeGate;
        set => _useAgeGate = value;
    }

    public SettingsConfiguration? Configuration
    {
        get => _configuration;
        set => SetConfiguration(value);
    }

    /// <summary>Whether the button has anywhere to lead; a row whose buttons have nowhere stays switched off.</summary>
    public virtual bool HasDestination => true;

    public void SetConfiguration(SettingsConfiguration? configuration)
    {
        if (configuration is not null)
        {
            _configuration = configuration;
            _ageGateFlowAction = configuration.AgeGateFlowAction;
        }
    }

    public void ShowAgeGate(Action onCancel, Action onFail, Action onSuccess)
    {
        var gate = new AgeGateBuilder { ChallengeType = _challengeType, ShowLeavingAgeGate = _showLeavingAgeGate, FlowAction = _ageGateFlowAction };
        gate.Cancelled += onCancel;
        gate.Failed += onFail;
        gate.Succeeded += onSuccess;
        gate.ShowAgeGate();
    }

    protected virtual bool ArePreconditionsSatisfied() => true;

    protected virtual void OnAgeGateCancellation()
    {
    }

    protected virtual void OnAgeGateFailure()
    {
    }

    protected virtual void OnAgeGateSuccess()
    {
    }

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
