using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.UI.Configurations;

namespace Tolvo.UI.ButtonEffects;

/// <summary>Triggers a flow action when its button is released; the configuration may name another action.</summary>
public class FlowButtonEffect : TUIButtonEffect
{
    [Saved] private string _action = "";

    /// <summary>The parameters handed to the flow with the action; none when empty.</summary>
    [Saved] public SerializeableKeyValuePair[] Parameters { get; set; } = [];

    /// <summary>The flow action to trigger; empty triggers nothing.</summary>
    public string Action
    {
        get => _action;
        set => _action = value;
    }

    /// <summary>Triggers the action, with its parameters, once the flow exists.</summary>
    protected override void OnButtonReleased(ITUIButton button)
    {
        base.OnButtonReleased(button);
        if (_action.Length == 0)
        {
            return;
        }

        var parameters = Parameters.Length == 0 ? null : Parameters.ToDictionary(pair => pair.Key, pair => (object?)pair.Value);
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(_action, parameters);
        }
    }

    /// <summary>Takes the action that the configuration names for this effect, when it names one.</summary>
    protected override void OnConfigurationUpdated(TolvoUIConfiguration? configuration)
    {
        if (configuration?.ButtonEffectsSettings.GetValueOrDefault(ConfigID) is { FlowAction.Length: > 0 } settings)
        {
            _action = settings.FlowAction;
        }
    }
}
