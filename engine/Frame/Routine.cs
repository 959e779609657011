using System.Collections;

namespace Tolvo.Engine;

/// <summary>
/// Work that spans frames. Its steps yield null for the next frame, a <see cref="Wait"/>, a <see cref="WaitSeconds"/>,
/// another routine, or an enumerator to run through first.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Component _owner;
    private readonly Stack<IEnumerator> _stack = new();
    private object? _awaited;
    private int _waitFrame;
    private double _deadline;
    private bool _isRunning;

    private Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        Steps = steps;
        _stack.Push(steps);
    }

    /// <summary>Whether the routine has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }

    private bool IsDue => _awaited switch
    {
        Routine other => other.IsDone,
        _ when _waitFrame == Time.Frame => false,
        WaitSeconds wait => wait.Now >= _deadline,
        Wait wait => !wait.KeepWaiting,
        _ => true,
    };

    /// <summary>
    /// Ends the routine where it stands, and its steps with it, so that what they would undo as they leave is undone;
    /// whoever waits for it goes on. A routine that stops itself ends its steps once they have given way.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        _owner.Routines?.Remove(this);
        if (!_isRunning)
        {
            EndSteps();
        }
    }

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.SceneObject.IsActive)
        {
            Log.Error("A routine cannot start on an inactive object.", owner);
            routine.IsDone = true;
            return routine;
        }

        (owner.Routines ??= []).Add(routine);
        Running.Add(routine);
        routine.Resume(onlyIfDue: false);
        return routine;
    }

    internal static void ResumeAll() => ResumeAll(atEndOfFrame: false);

    internal static void ResumeAllAtEndOfFrame() => ResumeAll(atEndOfFrame: true);

    private static void ResumeAll(bool atEndOfFrame)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsDone: false } routine && (routine._awaited == Wait.EndOfFrame) == atEndOfFrame)
            {
                routine.Resume(onlyIfDue: !atEndOfFrame);
            }
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    private void Resume(bool onlyIfDue)
    {
        try
        {
            if (!onlyIfDue || IsDue)
            {
                _isRunning = true;
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, _owner);
        }
        finally
        {
            _isRunning = false;
            if (IsDone)
            {
                EndSteps();
            }
        }
    }

    /// <summary>Disposes of the steps still under way, innermost first, which runs the finally blocks they are in.</summary>
    private void EndSteps()
    {
        while (_stack.TryPop(out var steps))
        {
            try
            {
                (steps as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, _owner);
            }
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else if (steps.Current is not Routine { IsDone: true })
            {
                _awaited = steps.Current;
                _waitFrame = Time.Frame;
                _deadline = _awaited is WaitSeconds wait ? wait.Now + wait.Seconds : 0;
                return;
            }
        }

        Stop();
    }
}
