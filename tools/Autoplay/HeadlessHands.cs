namespace SundrelQuest.Tools.Autoplay;

/// <summary>The robot's hands on the stepped clock: as the host, it reports input and pauses between frames itself.</summary>
internal sealed class HeadlessHands : IHands
{
    private double? _awaySeconds;

    public bool IsClosed { get; private set; }

    /// <summary>Every finger, alone or not, is a finger of the device.</summary>
    public void Finger(int finger, TouchPhase phase, Vector2 position, bool isAlone) => InputFeed.Finger(finger, phase, position);

    public void Back()
    {
        InputFeed.Key(Key.Escape, isDown: true);
        InputFeed.Key(Key.Escape, isDown: false);
    }

    public void PutAway(double seconds) => _awaySeconds = seconds;

    public void Close() => IsClosed = true;

    /// <summary>Runs frames until the app is closed, away for a while whenever it was put away.</summary>
    public void Run()
    {
        while (Step())
        {
        }
    }

    /// <summary>Runs one frame, after a while away if the app was put away; false once the app is closed instead.</summary>
    public bool Step()
    {
        if (IsClosed || Application.IsQuitRequested)
        {
            return false;
        }

        var away = _awaySeconds;
        _awaySeconds = null;
        if (away is not null)
        {
            Runtime.SetPaused(true);
            Runtime.SetPaused(false);
        }

        Runtime.Step(away ?? 0);
        return true;
    }
}
