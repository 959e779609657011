namespace Tolvo.Core;

/// <summary>Calls something a frame or some scaled seconds later. It is in the frame loop only while a call waits.</summary>
public static class DelayCall
{
    private static readonly List<TimeDelayedCall> TimedCalls = new(5);
    private static Action? s_dueBatch;
    private static Action? s_queuedBatch;
    private static ushort s_lastId;
    private static bool s_isInstalled;

    /// <summary>Calls back after the next frame's component updates, or a frame later when asked after this frame's.</summary>
    public static void ByOneFrame(Action? callback)
    {
        s_queuedBatch += callback;
        Install();
    }

    /// <returns>The ID for <see cref="CancelWithID"/>, never 0.</returns>
    public static int BySeconds(float length, Action? callback, string? tag = "")
    {
        // A call that cancels itself is complete while it still runs, and must not be handed out again yet.
        var call = TimedCalls.Find(static known => known is { IsComplete: true, IsRunning: false });
        if (call is null)
        {
            TimedCalls.Add(call = new TimeDelayedCall());
        }

        s_lastId = (ushort)(s_lastId % ushort.MaxValue + 1);
        call.Arm(s_lastId, length, callback, tag);
        Install();
        return call.ID;
    }

    /// <summary>Cancels the waiting call with that ID; false when none waits under it.</summary>
    public static bool CancelWithID(int callID)
    {
        var call = TimedCalls.Find(known => !known.IsComplete && known.ID == callID);
        call?.Finish();
        return call is not null;
    }

    /// <summary>Cancels every call with that tag. The empty tag matches nothing.</summary>
    public static bool CancelWithTag(string? tag)
    {
        var calls = string.IsNullOrEmpty(tag) ? [] : TimedCalls.FindAll(known => !known.IsComplete && known.Tag == tag);
        calls.ForEach(call => call.Finish());
        return calls.Count > 0;
    }

    private static void Install()
    {
        if (!s_isInstalled)
        {
            s_isInstalled = true;
            FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(DelayCall), Step);
        }
    }

    private static void Step()
    {
        for (var i = 0; i < TimedCalls.Count; i++)
        {
            if (!TimedCalls[i].IsComplete)
            {
                TimedCalls[i].Tick(Time.Delta);
            }
        }

        RunDueBatch();
        (s_dueBatch, s_queuedBatch) = (s_queuedBatch, null);
        if (s_dueBatch is null && TimedCalls.TrueForAll(static call => call.IsComplete))
        {
            s_isInstalled = false;
            FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(typeof(DelayCall));
        }
    }

    /// <summary>A failing callback drops the rest of its batch.</summary>
    private static void RunDueBatch()
    {
        foreach (var callback in Delegate.EnumerateInvocationList(s_dueBatch))
        {
            try
            {
                callback();
            }
            catch (DestroyedObjectException)
            {
                Log.Error($"{callback.Method.DeclaringType}.{callback.Method.Name}: the object assigned to the delayed call " +
                    "has been destroyed. Cancel delayed calls that are no longer needed before cleaning up.");
                return;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return;
            }
        }
    }
}
