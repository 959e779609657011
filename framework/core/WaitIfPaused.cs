using System.Collections;

namespace Tolvo.Core;

/// <summary>Holds a routine up while the game is paused.</summary>
public sealed class WaitIfPaused(bool waitForEndOfFrame = false) : IEnumerator
{
    public object? Current => waitForEndOfFrame ? Wait.EndOfFrame : null;

    public bool MoveNext() => !PauseManager.IsInstanceNull && PauseManager.Instance.IsPaused;

    /// <summary>There is no progress to rewind: the wait can be yielded any number of times.</summary>
    public void Reset()
    {
    }
}
