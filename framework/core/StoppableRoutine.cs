using System.Collections;

namespace Tolvo.Core;

/// <summary>A routine that starts at once, can be stopped from outside, and may idle while the game is paused.</summary>
public sealed class StoppableRoutine : IEnumerator
{
    private readonly IEnumerator _enumerator;
    private readonly bool _isPausable;
    private bool _stop;

    public StoppableRoutine(Component component, IEnumerator enumerator, bool isPausable = true)
    {
        _enumerator = enumerator;
        _isPausable = isPausable;
        component.StartRoutine(this);
    }

    public object? Current { get; private set; }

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

    public void Reset() => _enumerator.Reset();

    public void Stop() => _stop = true;
}
