using Tolvo.Core;

namespace Tolvo.Flow;

/// <summary>Adds the screen on top, the one before it and the last action to crash reports.</summary>
public sealed class TolvoFlowDynamicAttributeProvider : ITolvoDynamicAttributeProvider
{
    /// <summary>The keys of the current and previous views and of the last action; empty without a flow.</summary>
    public Dictionary<string, string> GetAttributes()
    {
        if (FlowManager.IsInstanceNull)
        {
            return [];
        }

        var manager = FlowManager.Instance;
        return new()
        {
            ["tolvo.flow.active_scene"] = manager.CurrentView?.Key ?? "Unavailable",
            ["tolvo.flow.previous_active_scene"] = manager.LastActiveViewKey,
            ["tolvo.flow.previous_action"] = manager.LastUsedActionKey,
        };
    }
}
