namespace Tolvo.TouchInput.Components;

/// <summary>Swallows every touch on its object at its priority, so that nothing behind it is touched.</summary>
public class TouchBlocker : Component
{
    [Saved] public TouchPriority Priority { get; set; } = TouchPriority.Interface6;

    public BlockingComponent? BlockingComponent { get; private set; }

    protected override void OnFirstFrame()
    {
        BlockingComponent = new BlockingComponent(this);
        BlockingComponent.RegisterTouchComponent(Priority);
    }

    protected override void OnDestroy()
    {
        BlockingComponent?.Dispose();
        BlockingComponent = null;
    }
}
