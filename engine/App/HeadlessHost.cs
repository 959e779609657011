namespace Tolvo.Engine;

/// <summary>Plays the app without a window: steps its clock and touches its screen, in pixels from the bottom left.</summary>
/// <param name="afterFrame">Runs after every step, for whoever wants to draw or watch.</param>
public sealed class HeadlessHost(Action? afterFrame = null)
{
    /// <summary>Runs that many frames, each of one logic step.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step();
            afterFrame?.Invoke();
        }
    }

    /// <summary>Runs as many frames as fit in that many game seconds, rounded.</summary>
    public void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds * Time.StepsPerSecond));

    /// <summary>Steps until the condition holds; false when the game seconds run out first.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        for (var frames = seconds * Time.StepsPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Puts a finger down and steps one frame.</summary>
    public void Press(Vector2 position, int finger = 0) => Touch(finger, TouchPhase.Began, position);

    /// <summary>Moves a finger and steps one frame.</summary>
    public void Move(Vector2 position, int finger = 0) => Touch(finger, TouchPhase.Moved, position);

    /// <summary>Lifts a finger and steps one frame.</summary>
    public void Release(Vector2 position, int finger = 0) => Touch(finger, TouchPhase.Ended, position);

    /// <summary>Puts the first finger down, holds it a frame and lifts it: three frames.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Step();
        Release(position);
    }

    /// <summary>Draws a straight stroke at an even speed.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release(to);
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void PressKey(Key key)
    {
        InputFeed.Key(key, isDown: true);
        InputFeed.Key(key, isDown: false);
        Step(2);
    }

    private void Touch(int finger, TouchPhase phase, Vector2 position)
    {
        InputFeed.Finger(finger, phase, position);
        Step();
    }
}
