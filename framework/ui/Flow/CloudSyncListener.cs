using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.Flow;

/// <summary>Pushes the pending cloud-saved values after every completed screen change.</summary>
public sealed class CloudSyncListener : Observer
{
    /// <summary>Whether it pushes the values; off, it only listens.</summary>
    [Saved] public bool AllowPushCloudValues { get; set; }

    /// <summary>Pushes the cloud-saved values when the flow reports a change that has reached its new view.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (AllowPushCloudValues && subject is FlowManager
            && args is Dictionary<string, object?> parameters && parameters.ContainsKey(ActionNode.FromParam))
        {
            SaveManager.Instance.PushCloudValues();
        }
    }

    /// <summary>Starts listening to the flow.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.RegisterObserver(this);
        }
    }

    /// <summary>Stops listening to the flow.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.UnregisterObserver(this);
        }
    }
}
