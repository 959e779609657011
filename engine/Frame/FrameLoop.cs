namespace Tolvo.Engine;

/// <summary>What happens in a frame, as phases of tagged steps that code may rearrange.</summary>
public static class FrameLoop
{
    /// <summary>The whole loop. It may be replaced from inside a step; the running phase finishes as it began.</summary>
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

    /// <summary>The tag of the phase that is running, or null between frames.</summary>
    public static Type? RunningPhase { get; private set; }

    internal static void Run()
    {
        try
        {
            for (var i = 0; i < Current.Steps.Length; i++)
            {
                RunningPhase = Current.Steps[i].Tag;
                Run(Current.Steps[i]);
            }
        }
        finally
        {
            RunningPhase = null;
        }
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
