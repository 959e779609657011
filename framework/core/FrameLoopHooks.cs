namespace Tolvo.Core;

/// <summary>Adds steps to, and takes them from, a <see cref="FramePhase"/> of the frame loop.</summary>
public static class FrameLoopHooks
{
    /// <summary>Appends a step, even if one with that tag is there already.</summary>
    public static void AddSubsystem<TPhase>(Type type, Action updateDelegate)
    {
        ArgumentNullException.ThrowIfNull(type);
        Edit<TPhase>(phase => phase with { Steps = phase.Steps.Add(new FrameStep(type, updateDelegate)) });
    }

    /// <summary>Inserts a step at that position of the phase; throws when the position is past its end.</summary>
    public static void InsertSubsystem<TPhase>(Type type, int index, Action updateDelegate)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        Edit<TPhase>(phase => phase with { Steps = phase.Steps.Insert(index, new FrameStep(type, updateDelegate)) });
    }

    /// <summary>Removes the first step with that tag, if any.</summary>
    public static void RemoveSubsystem<TPhase>(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        Edit<TPhase>(phase =>
            GetSubsystemIndex(phase, type) is >= 0 and var index ? phase with { Steps = phase.Steps.RemoveAt(index) } : phase);
    }

    /// <summary>Removes the step with that tag that runs that delegate, if any; other steps of the tag stay.</summary>
    public static void RemoveSubsystem<TPhase>(Type type, Action updateDelegate)
    {
        ArgumentNullException.ThrowIfNull(type);
        Edit<TPhase>(phase =>
        {
            for (var i = 0; i < phase.Steps.Length; i++)
            {
                if (phase.Steps[i].Tag == type && Equals(phase.Steps[i].Run, updateDelegate))
                {
                    return phase with { Steps = phase.Steps.RemoveAt(i) };
                }
            }

            return phase;
        });
    }

    /// <summary>The position of the first child with that tag, or -1.</summary>
    public static int GetSubsystemIndex(FrameStep system, Type type)
    {
        for (var i = 0; i < system.Steps.Length; i++)
        {
            if (system.Steps[i].Tag == type)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The position of the first child tagged with the phase type, or -1.</summary>
    public static int GetSubsystemIndex<TPhase>(FrameStep system) => GetSubsystemIndex(system, typeof(TPhase));

    private static void Edit<TPhase>(Func<FrameStep, FrameStep> edit)
    {
        var loop = FrameLoop.Current;
        if (GetSubsystemIndex<TPhase>(loop) is >= 0 and var index && edit(loop.Steps[index]) is var edited
            && !ReferenceEquals(edited, loop.Steps[index]))
        {
            FrameLoop.Current = loop with { Steps = loop.Steps.SetItem(index, edited) };
        }
    }
}
