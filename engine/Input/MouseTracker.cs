namespace Tolvo.Engine;

/// <summary>Turns mouse events into one state a frame: moves merge, while a press or release gets a frame to itself.</summary>
internal sealed class MouseTracker
{
    private readonly Queue<(Vector2 Position, bool? IsDown)> _events = new();
    private Vector2 _pendingWheel;

    public Vector2 Position { get; private set; }

    public Vector2 Wheel { get; private set; }

    public bool IsHeld { get; private set; }

    public bool HasChanged { get; private set; }

    public void Report(Vector2 position, bool? isDown) => _events.Enqueue((position, isDown));

    public void ReportWheel(Vector2 notches) => _pendingWheel += notches;

    /// <summary>Releases the button where it was last seen, unless it is up already.</summary>
    public void LetGo()
    {
        var (position, isDown) = (Position, IsHeld);
        foreach (var (at, down) in _events)
        {
            (position, isDown) = (at, down ?? isDown);
        }

        if (isDown)
        {
            Report(position, isDown: false);
        }
    }

    public void BeginFrame()
    {
        (Wheel, _pendingWheel, HasChanged) = (_pendingWheel, Vector2.Zero, false);
        var start = Position;
        while (!HasChanged && _events.TryPeek(out var next))
        {
            var changesButton = next.IsDown == !IsHeld;
            if (changesButton && IsHeld && Position != start)
            {
                // The end of a drag is seen as a move before it is seen as a release.
                return;
            }

            Position = _events.Dequeue().Position;
            IsHeld ^= changesButton;
            HasChanged = changesButton;
        }
    }
}
