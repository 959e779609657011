using System.Collections;

namespace Tolvo.Core;

/// <summary>Starts routines that can be stopped and paused.</summary>
public static class RoutineExtensions
{
    public static StoppableRoutine StartStoppableRoutine(this Component self, IEnumerator enumerator, bool isPausable = true) =>
        new(self, enumerator, isPausable);
}
