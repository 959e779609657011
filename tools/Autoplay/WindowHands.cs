using Tolvo.Desktop;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// The robot's hands on the window: its input joins the real events in the window's queue, as a desktop's mouse and keys
/// or a touch screen's fingers would. A finger alone is the mouse with its left button held; several are fingers.
/// </summary>
internal sealed class WindowHands : IHands
{
    private WindowEvents? _events;

    /// <summary>The window's queue, known once the window is open and before the game starts in it.</summary>
    public WindowEvents Events
    {
        private get => _events ?? throw new InvalidOperationException("The window is not open yet.");
        set => _events = value;
    }

    public void Finger(int finger, TouchPhase phase, Vector2 position, bool isAlone)
    {
        if (isAlone)
        {
            Events.Mouse(phase, position);
        }
        else
        {
            Events.Finger(finger, phase, position);
        }
    }

    public void Back() => Events.Back();

    /// <summary>While the app is away no frame runs, so the way back is sent from another thread.</summary>
    public void PutAway(double seconds)
    {
        Events.Minimize(true);
        _ = Task.Delay(TimeSpan.FromSeconds(seconds)).ContinueWith(_ => Events.Minimize(false), TaskScheduler.Default);
    }

    public void Close() => Events.Close();
}
