namespace Tolvo.TouchInput.Components;

/// <summary>Swallows every touch on its object at its priority, so that nothing behind it is touched.</summary>
public class TouchBlocker : Component
{
    /// <summary>Where the blocker stands among touch handlers.</summary>
    [Saved] public TouchPriority Priority { get; set; } = TouchPriority.Interface6;

    /// <summary>What registers the blocker with the touch dispatcher; made on its first frame.</summary>
    public BlockingComponent? BlockingComponent { get; private set; }

    /// <summary>Registers the blocker at its priority.</summary>
    protected override void OnFirstFrame()
    {
        BlockingComponent = new BlockingComponent(this);
        BlockingComponent.RegisterTouchComponent(Priority);
    }

    /// <summary>Unregisters the blocker.</summary>
    protected override void OnDestroy()
    {
        BlockingComponent?.Dispose();
        BlockingComponent = null;
    }
}
