using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.Flow;

/// <summary>Pushes the pending cloud-saved values after every completed screen change.</summary>
public sealed class CloudSyncListener : Observer
{
    [Saved] public bool AllowPushCloudValues { get; set; }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (AllowPushCloudValues && subject is FlowManager
            && args is Dictionary<string, object?> parameters && parameters.ContainsKey(ActionNode.FromParam))
        {
            SaveManager.Instance.PushCloudValues();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.RegisterObserver(this);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.UnregisterObserver(this);
        }
    }
}
