using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.UI.Configurations;

namespace Tolvo.UI.ButtonEffects;

/// <summary>Triggers a flow action when its button is released; the configuration may name another action.</summary>
public class FlowButtonEffect : TUIButtonEffect
{
    [Saved] private string _action = "";

    [Saved] public SerializeableKeyValuePair[] Parameters { get; set; } = [];

    public string Action
    {
        get => _action;
        set => _action = value;
    }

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

    protected override void OnConfigurationUpdated(TolvoUIConfiguration? configuration)
    {
        if (configuration?.ButtonEffectsSettings.GetValueOrDefault(ConfigID) is { FlowAction.Length: > 0 } settings)
        {
            _action = settings.FlowAction;
        }
    }
}
