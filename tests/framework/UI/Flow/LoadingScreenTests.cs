/*
 * Drives loading screens through Show and Hide and checks when their callbacks run, which
 * animation plays and when the screen stops being busy. Each test builds its screen from a text
 * description; Animated adds the shared Clips, whose lengths decide how far the tests step.
 * Callbacks write into _trace, so its order is the order in which the screen reported.
 */
using Tolvo.Flow.LoadingScreens;

namespace Tolvo.Tests.UI.Flow;

public sealed class LoadingScreenTests : EngineTest
{
    /// <summary>An animated loading screen's clips: half a second to fade in, a second a loop, half a second to fade out.</summary>
    internal const string Clips = """
        ClipPlayer:
          playsAutomatically: false
          clips:
            Start: {length: 0.5, Panel: {alpha: [0, 1]}}
            Cycle: {length: 1, wrap: loop, Panel: {scale: wave 0.1}}
            End: {length: 0.5, Panel: {alpha: [1, 0]}}
        children: {Panel: {}}
        """;

    private readonly List<string> _trace = [];

    [Fact]
    public void TheBaseScreenShowsAndHidesAtOnce()
    {
        var screen = Build("LoadingScreen: {}").GetComponent<LoadingScreen>()!;

        // No step is taken in this test, so both callbacks have to run inside Show and Hide.
        screen.Show(() => _trace.Add("shown"), null);
        Assert.Equal(["shown"], _trace);
        Assert.False(screen.IsBusy);
        screen.Hide(() => _trace.Add("hidden"));

        Assert.Equal(["shown", "hidden"], _trace);
        Assert.False(screen.IsBusy || screen.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void AnAnimatedScreenLoopsOnceInFullBeforeItPlaysItsEnd()
    {
        var screen = Animated("minimumLoops: 1");
        screen.Show(() => _trace.Add("shown 1"), null);
        // Asks again while the fade-in is still under way: both callbacks are kept and run in
        // order.
        screen.Show(() => _trace.Add("shown 2"), null);
        // Passes the 0.5 s Start clip and leaves the loop about 0.1 s in.
        StepSeconds(0.6f);
        Assert.Equal(["shown 1", "shown 2"], _trace);

        screen.Hide(() => _trace.Add("hidden"));
        // Brings the 1 s loop to about 0.9 s, so Hide is still waiting for it.
        StepSeconds(0.8f);
        Assert.Equal("Cycle", screen.CurrentAnimation);
        // Passes the loop's end and lands about 0.3 s into the End clip, which the next 0.6 s
        // outlasts.
        StepSeconds(0.4f);
        Assert.Equal("End", screen.CurrentAnimation);
        StepSeconds(0.6f);

        Assert.Equal(["shown 1", "shown 2", "hidden"], _trace);
        Assert.False(screen.IsBusy);
    }

    [Fact]
    public void WithoutLoopsToWaitForTheEndPlaysAtOnce()
    {
        var screen = Animated("minimumLoops: 0");
        screen.Show(null, null);
        StepSeconds(0.6f);

        screen.Hide(null);

        Assert.Equal("End", screen.CurrentAnimation);
    }

    [Fact]
    public void AMissingClipIsLoggedAndTheScreenGoesOn()
    {
        // Neither name is among the Clips, which leaves the 0.5 s End clip to play within the 0.6
        // s below.
        var screen = Animated("showAnimation: NoStart, loopingAnimation: NoCycle");

        screen.Show(() => _trace.Add("shown"), null);
        screen.Hide(() => _trace.Add("hidden"));
        StepSeconds(0.6f);

        Assert.Equal(["shown", "hidden"], _trace);
        Assert.False(screen.IsBusy);
        Assert.Contains(Problems, problem => problem.Contains("no clip 'NoStart'", StringComparison.Ordinal));
    }

    [Fact]
    public void AScreenBufferScreenIsNeverPutAwayByHiding()
    {
        var screen = Build("ScreenBufferLoadingScreen: {destroyOnHidden: true, deactivateAfterLoading: true}")
            .GetComponent<ScreenBufferLoadingScreen>()!;

        screen.Show(() => _trace.Add("shown"), null);
        Step(2);
        screen.Hide(() => _trace.Add("hidden"));
        Step(2);

        Assert.Equal(["shown", "hidden"], _trace);
        // Holds although both fields that would put the screen away are set.
        Assert.True(screen.Exists() && screen.SceneObject.IsActiveSelf);
    }

    /// <summary>
    /// The tripled braces write one literal brace on each side of the inserted fields.
    /// </summary>
    private AnimatedLoadingScreen Animated(string fields) =>
        Build($"AnimatedLoadingScreen: {{{fields}}}\n{Clips}").GetComponent<AnimatedLoadingScreen>()!;
}
