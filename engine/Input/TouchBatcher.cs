/*
 * Queues finger events as they are reported and plays them into the touch list when a frame
 * begins. BeginFrame ages the list first, so that Stationary means no change has been applied to
 * that finger yet in this frame, then offers the events to TryApply in order. An event that must
 * wait holds back the later ones of its device, but not those of other fingers. _touches and
 * _devices run in parallel: one index is the same finger in both.
 */
using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>Turns finger events into one touch list a frame: moves merge, while a landing or lifting gets a frame to itself.</summary>
internal sealed class TouchBatcher
{
    private const float RepeatTapSeconds = 0.35f;
    private const float RepeatTapPixels = 60f;

    private readonly List<(long Device, TouchPhase Phase, Vector2 Position)> _events = [];
    private readonly HashSet<long> _postponed = [];
    private readonly List<Touch> _touches = [];
    private readonly List<long> _devices = [];
    private (Vector2 Position, double Time, int Count) _lastTap;

    /// <summary>
    /// A view over the list's own storage, not a copy, so it must not be kept past the next
    /// BeginFrame.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public void Report(long device, TouchPhase phase, Vector2 position) => _events.Add((device, phase, position));

    /// <summary>Cancels every finger that is down, or will be once the waiting events are seen.</summary>
    public void LetGo()
    {
        // Plays the waiting events over the touches now down to find where each finger will last
        // be; the cancels then join the end of the queue.
        var down = new Dictionary<long, Vector2>();
        for (var i = 0; i < _touches.Count; i++)
        {
            if (!_touches[i].IsOver)
            {
                down[_devices[i]] = _touches[i].Position;
            }
        }

        foreach (var (device, phase, position) in _events)
        {
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                down.Remove(device);
            }
            else if (phase == TouchPhase.Began || down.ContainsKey(device))
            {
                down[device] = position;
            }
        }

        foreach (var (device, position) in down)
        {
            Report(device, TouchPhase.Canceled, position);
        }
    }

    public void BeginFrame()
    {
        AgeTouches();
        _postponed.Clear();
        var waiting = 0;
        for (var i = 0; i < _events.Count; i++)
        {
            var (device, phase, position) = _events[i];
            if (_postponed.Contains(device) || !TryApply(device, phase, position))
            {
                _postponed.Add(device);
                // Packs waiting events to the front in order; the write index never passes i, so
                // no unread event is lost.
                _events[waiting++] = _events[i];
            }
        }

        _events.RemoveRange(waiting, _events.Count - waiting);
    }

    private void AgeTouches()
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].IsOver)
            {
                _touches.RemoveAt(i);
                _devices.RemoveAt(i);
            }
            else
            {
                // Each frame is a new sample of every finger, so its time is the length of the frame.
                _touches[i] = _touches[i] with
                {
                    Phase = TouchPhase.Stationary, Delta = Vector2.Zero, DeltaTime = Time.UnscaledDelta,
                };
            }
        }
    }

    /// <summary>False when the event has to wait for the next frame.</summary>
    private bool TryApply(long device, TouchPhase phase, Vector2 position)
    {
        var index = _devices.IndexOf(device);
        if (index < 0)
        {
            // An unknown device's event is used up even when nothing lands, so the later moves and
            // lift of a finger turned away here are dropped too.
            if (phase == TouchPhase.Began && (Input.MultiTouchEnabled || _touches.TrueForAll(touch => touch.IsOver)))
            {
                Land(device, position);
            }

            return true;
        }

        var touch = _touches[index];
        var isLifting = phase is TouchPhase.Ended or TouchPhase.Canceled;
        // A landing, a move to a new place and a lift queued together take three frames: Began,
        // Moved, Ended.
        if (touch.Phase != TouchPhase.Stationary && (touch.Phase != TouchPhase.Moved || isLifting))
        {
            return false;
        }

        if (isLifting || position != touch.Position)
        {
            // Moves add up within a frame: from 10 to 14 to 20 gives 4, then 4 + 20 - 14 = 10.
            var delta = touch.Delta + position - touch.Position;
            _touches[index] = touch with { Phase = isLifting ? phase : TouchPhase.Moved, Position = position, Delta = delta };
        }

        return true;
    }

    private void Land(long device, Vector2 position)
    {
        // Measured from the previous landing, not the first of the row: landings at 1, 1.3 and 1.6
        // seconds in one place count 1, 2, 3.
        var repeats = Time.RealPrecise - _lastTap.Time < RepeatTapSeconds
            && Vector2.Distance(position, _lastTap.Position) < RepeatTapPixels;
        _lastTap = (position, Time.RealPrecise, repeats ? _lastTap.Count + 1 : 1);
        _touches.Add(new Touch(FreeFingerId(), TouchPhase.Began, position, Vector2.Zero, Time.UnscaledDelta, _lastTap.Count));
        _devices.Add(device);
    }

    /// <summary>The lowest id that no touch holds, found without a query, as every tap asks for one.</summary>
    private int FreeFingerId()
    {
        var id = 0;
        while (IsHeld(id))
        {
            id++;
        }

        return id;
    }

    private bool IsHeld(int fingerId)
    {
        foreach (var touch in _touches)
        {
            // A finger that lifted in this frame keeps its id until AgeTouches removes it, so one
            // landing meanwhile gets another.
            if (touch.FingerId == fingerId)
            {
                return true;
            }
        }

        return false;
    }
}
