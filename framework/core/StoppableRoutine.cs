using System.Collections;

namespace Tolvo.Core;

/// <summary>A routine that starts at once, can be stopped from outside, and may idle while the game is paused.</summary>
public sealed class StoppableRoutine : IEnumerator
{
    private readonly IEnumerator _enumerator;
    private readonly bool _isPausable;
    private bool _stop;

    /// <summary>Starts the routine on the component, which it ends with; a pausable one idles while the game is paused.</summary>
    public StoppableRoutine(Component component, IEnumerator enumerator, bool isPausable = true)
    {
        _enumerator = enumerator;
        _isPausable = isPausable;
        component.StartRoutine(this);
    }

    /// <summary>What the routine waits on in this step; nothing while it idles in a pause.</summary>
    public object? Current { get; private set; }

    /// <summary>Runs the routine to its next wait, unless it was stopped or idles in a pause.</summary>
    public bool MoveNext()
    {
        if (_stop)
        {
            return false;
        }

        if (PauseManager.Instance.IsPaused && _isPausable)
        {
            // The last wait starts again. A routine that has ended is no wait, and would spin within one frame.
            Current = Current is IEnumerator or Routine ? null : Current;
            return true;
        }

        var goesOn = _enumerator.MoveNext();
        Current = goesOn ? _enumerator.Current : null;
        return goesOn;
    }

    /// <summary>Starts the wrapped routine over, where it allows it.</summary>
    public void Reset() => _enumerator.Reset();

    /// <summary>Ends the routine at its next step.</summary>
    public void Stop() => _stop = true;
}
