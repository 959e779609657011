namespace SundrelQuest.Tools.Autoplay;

/// <summary>Plays strokes through the hands, a point a frame, several fingers at once if asked.</summary>
internal sealed class Fingers(IHands hands)
{
    private readonly List<(int Finger, Stroke Stroke, int Step, bool IsAlone)> _down = [];
    private int _lastFinger;

    public bool AreBusy => _down.Count > 0;

    /// <summary>How many strokes have been put down, which the same seed must repeat exactly.</summary>
    public int Touches => _lastFinger;

    public void Play(Stroke stroke) => _down.Add((++_lastFinger, stroke, 0, false));

    /// <summary>Sends each stroke's next point; a stroke that lands with no other down or landing is alone to its end.</summary>
    public void Frame()
    {
        for (var i = _down.Count - 1; i >= 0; i--)
        {
            var (finger, stroke, step, isAlone) = _down[i];
            isAlone = step == 0 ? _down.Count == 1 : isAlone;
            var phase = step == 0 ? TouchPhase.Began : step == stroke.Points.Count - 1 ? TouchPhase.Ended : TouchPhase.Moved;
            hands.Finger(finger, phase, stroke.Points[step], isAlone);
            if (phase == TouchPhase.Ended)
            {
                _down.RemoveAt(i);
            }
            else
            {
                _down[i] = (finger, stroke, step + 1, isAlone);
            }
        }
    }

    /// <summary>Lifts every finger where it is, as when the app is put away with fingers on it.</summary>
    public void LiftAll()
    {
        foreach (var (finger, stroke, step, isAlone) in _down.Where(down => down.Step > 0))
        {
            hands.Finger(finger, TouchPhase.Canceled, stroke.Points[step - 1], isAlone);
        }

        _down.Clear();
    }
}
