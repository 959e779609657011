using Tolvo.Flow;

namespace Tolvo.Settings.Configurations;

/// <summary>The actions that one entry of the settings screen runs; the game installs them.</summary>
public class SettingsFunctionHandler
{
    /// <summary>A handler that runs those actions; null ones are skipped.</summary>
    public SettingsFunctionHandler(Action?[]? actions) => SetActions(actions);

    /// <summary>The actions the entry runs.</summary>
    public event Action? Actions;

    /// <summary>Adds the actions to those already installed; null ones are skipped.</summary>
    public void SetActions(Action?[]? actions)
    {
        foreach (var action in actions ?? [])
        {
            if (action is not null)
            {
                Actions += action;
            }
        }
    }

    /// <summary>Runs every installed action.</summary>
    public void InvokeActions() => Actions?.Invoke();

    /// <summary>Asks the flow for an action; nothing without a flow or an action.</summary>
    public static void TriggerFlowAction(string? action, Dictionary<string, object?>? parameters)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
        {
            FlowManager.Instance.TriggerAction(action, parameters);
        }
    }
}
