using System.Collections;

namespace Tolvo.Core;

/// <summary>Holds a routine up while the game is paused.</summary>
public sealed class WaitIfPaused(bool waitForEndOfFrame = false) : IEnumerator
{
    /// <summary>What each step of the wait yields: the end of the frame when asked, else nothing.</summary>
    public object? Current => waitForEndOfFrame ? Wait.EndOfFrame : null;

    /// <summary>Whether the routine must still wait, which is while the game is paused.</summary>
    public bool MoveNext() => !PauseManager.IsInstanceNull && PauseManager.Instance.IsPaused;

    /// <summary>There is no progress to rewind: the wait can be yielded any number of times.</summary>
    public void Reset()
    {
    }
}
