using Tolvo.Flow;

namespace Tolvo.Settings.Configurations;

/// <summary>The actions that one entry of the settings screen runs; the game installs them.</summary>
public class SettingsFunctionHandler
{
    public SettingsFunctionHandler(Action?[]? actions) => SetActions(actions);

    public event Action? Actions;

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

    public void InvokeActions() => Actions?.Invoke();

    public static void TriggerFlowAction(string? action, Dictionary<string, object?>? parameters)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
        {
            FlowManager.Instance.TriggerAction(action, parameters);
        }
    }
}
