using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>What happens in a frame, as phases of tagged steps that code may rearrange.</summary>
public static class FrameLoop
{
    /// <summary>The whole loop. It may be replaced from inside a step; the running phase goes on as the new one has it.</summary>
    public static FrameStep Current { get; set; } = new(typeof(FrameLoop))
    {
        Steps =
        [
            Phase<FramePhase.Begin>(
                new(typeof(Input), Input.BeginFrame),
                new(typeof(MainThread), MainThread.RunPosted),
                new(typeof(Scenes), Scenes.RunPending),
                new(typeof(ProfilerRecorder), ProfilerRecorder.SampleAll)),
            Phase<FramePhase.PreUpdate>(),
            Phase<FramePhase.Update>(
                new(typeof(Component), ComponentLoop.RunFrame),
                new(typeof(Routine), Routine.ResumeAll)),
            Phase<FramePhase.Animation>(
                new(typeof(Tween), Tweens.Step),
                new(typeof(ClipPlayer), ClipPlayer.AdvanceAll),
                new(typeof(Collider), Triggers.Step)),
            Phase<FramePhase.LateUpdate>(
                new(typeof(Component), ComponentLoop.RunLateFrame),
                new(typeof(InterfaceCanvas), InterfaceCanvas.UpdateAll),
                new(typeof(Gui), Gui.RunPass)),
            Phase<FramePhase.End>(
                new(typeof(Routine), Routine.ResumeAllAtEndOfFrame),
                new(typeof(ClipPlayer), ClipPlayer.SampleStale),
                new(typeof(EngineObject), EngineObject.DestroyDoomed),
                new(typeof(Mixer), Mixer.MixFrame)),
        ],
    };

    /// <summary>The steps that the running phase has run in this frame, in order.</summary>
    private static readonly List<FrameStep> Ran = [];

    internal static void Run()
    {
        for (var i = 0; i < Current.Steps.Length; i++)
        {
            RunPhase(i);
        }
    }

    /// <summary>
    /// Runs a phase's steps in order, each as the phase stands when its turn comes, so that steps may edit the loop: a step
    /// added after the last one run runs in this frame, and one added before it in the next, as if it had always been
    /// there; one removed before its turn does not run; one taken out after it ran and put back (an equal step) does not
    /// run twice.
    /// </summary>
    private static void RunPhase(int index)
    {
        var phase = Current.Steps[index];
        var seen = phase.Steps;
        var next = 0;
        var first = Ran.Count;
        Guarded.Raise(phase.Run);
        while (true)
        {
            var steps = StepsOf(index, phase.Tag);
            if (steps != seen)
            {
                (seen, next) = (steps, Resume(steps.AsSpan(), first));
            }

            while (next < steps.Length && HasRun(steps.AsSpan(), next, first))
            {
                next++;
            }

            if (next == steps.Length)
            {
                break;
            }

            Ran.Add(steps[next]);
            Run(steps[next++]);
        }

        Ran.RemoveRange(first, Ran.Count - first);
    }

    /// <summary>The steps of the phase in the loop as it is now: at its old place, or else the first with its tag.</summary>
    private static ImmutableArray<FrameStep> StepsOf(int index, Type tag)
    {
        var phases = Current.Steps;
        if (index < phases.Length && phases[index].Tag == tag)
        {
            return phases[index].Steps;
        }

        foreach (var phase in phases)
        {
            if (phase.Tag == tag)
            {
                return phase.Steps;
            }
        }

        return [];
    }

    /// <summary>Where an edited phase goes on: after the last step run that is still in it, or from its start.</summary>
    private static int Resume(ReadOnlySpan<FrameStep> steps, int first)
    {
        var ran = CollectionsMarshal.AsSpan(Ran);
        for (var i = ran.Length - 1; i >= first; i--)
        {
            // The very step marks the place, not an equal one put back elsewhere; a step held twice, the place it ran from.
            var nth = Count(ran[first..(i + 1)], ran[i], ReferenceEqualityComparer.Instance);
            for (var place = 0; place < steps.Length; place++)
            {
                if (ReferenceEquals(steps[place], ran[i]) && --nth == 0)
                {
                    return place + 1;
                }
            }
        }

        return 0;
    }

    /// <summary>Whether the step at that place has run in this frame: no more equal steps lie up to it than have run.</summary>
    private static bool HasRun(ReadOnlySpan<FrameStep> steps, int place, int first) =>
        Count(steps[..(place + 1)], steps[place], EqualityComparer<FrameStep>.Default)
        <= Count(CollectionsMarshal.AsSpan(Ran)[first..], steps[place], EqualityComparer<FrameStep>.Default);

    private static int Count(ReadOnlySpan<FrameStep> steps, FrameStep step, IEqualityComparer<FrameStep> comparer)
    {
        var count = 0;
        foreach (var other in steps)
        {
            count += comparer.Equals(other, step) ? 1 : 0;
        }

        return count;
    }

    private static void Run(FrameStep step)
    {
        Guarded.Raise(step.Run);
        foreach (var child in step.Steps)
        {
            Run(child);
        }
    }

    private static FrameStep Phase<TPhase>(params ReadOnlySpan<FrameStep> steps) => new(typeof(TPhase)) { Steps = [.. steps] };
}
