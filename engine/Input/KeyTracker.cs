namespace Tolvo.Engine;

/// <summary>Turns key events into one state a frame, with at most one change for each key.</summary>
internal sealed class KeyTracker
{
    private readonly Queue<(Key Key, bool IsDown)> _events = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _changed = [];
    private string _pendingText = "";

    public string Text { get; private set; } = "";

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool HasChanged(Key key) => _changed.Contains(key);

    public void Report(Key key, bool isDown) => _events.Enqueue((key, isDown));

    public void ReportText(string text) => _pendingText += text;

    /// <summary>Releases every key that is down, or will be once the waiting events are seen.</summary>
    public void LetGo()
    {
        var down = new HashSet<Key>(_held);
        foreach (var (key, isDown) in _events)
        {
            _ = isDown ? down.Add(key) : down.Remove(key);
        }

        foreach (var key in down)
        {
            Report(key, isDown: false);
        }
    }

    public void BeginFrame()
    {
        (Text, _pendingText) = (_pendingText, "");
        _changed.Clear();
        while (_events.TryPeek(out var next) && !_changed.Contains(next.Key))
        {
            _events.Dequeue();
            if (next.IsDown ? _held.Add(next.Key) : _held.Remove(next.Key))
            {
                _changed.Add(next.Key);
            }
        }
    }
}
