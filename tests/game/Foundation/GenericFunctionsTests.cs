/*
 * Exercises the shared helpers in GenericFunctions: colour and fade routines, the Bezier builder,
 * played counts with their hints, and the payoff calls when nothing is in progress. The routines
 * are started on a renderer spawned for the test and advance as the engine is stepped. The other
 * helpers act at once, so their results are read straight after the call.
 */
using Tolvo.Curves;

namespace SundrelQuest.Tests.Foundation;

public sealed class GenericFunctionsTests : EngineTest
{
    private readonly MeshRenderer _renderer = Spawn<MeshRenderer>();

    [Fact]
    public void AColourSwapStartsFromTheCurrentColourEndsExactlyOnTheTargetAndCallsBackOnce()
    {
        _renderer.Material.Color = Color.Black;
        var calls = 0;
        _renderer.StartRoutine(GenericFunctions.ColorSwap(_renderer, Color.White, 0.5f, () => calls++));
        Assert.Equal(Color.Black, _renderer.Material.Color);

        // Halfway through the 0.5 second swap red should be near 0.5, and the band allows for
        // frame steps. The next wait brings the total to 0.75 seconds, past the end, so overshoot
        // or a second callback would show.
        StepSeconds(0.25f);
        Assert.InRange(_renderer.Material.Color.R, 0.4f, 0.6f);
        StepSeconds(0.5f);

        Assert.Equal((Color.White, 1), (_renderer.Material.Color, calls));
    }

    [Fact]
    public void AFadeKeepsTheColourAndListsCallBackAsTheyShould()
    {
        _renderer.Material.Color = Color.Red;
        var calls = new List<string>();
        _renderer.StartRoutine(GenericFunctions.FadeRenderer(_renderer, 0.25f, 0f, () => calls.Add("one")));
        // The two empty lists differ: the fade drops its callback, while the swap calls back
        // within the single step although its time is a full second.
        _renderer.StartRoutine(GenericFunctions.FadeRenderer([], 0f, 0f, () => calls.Add("empty fade")));
        _renderer.StartRoutine(GenericFunctions.ColorSwap([], Color.Blue, 1f, () => calls.Add("empty swap")));
        Step();

        Assert.Equal(Color.Red with { A = 0.25f }, _renderer.Material.Color);
        Assert.Equal(["one", "empty swap"], calls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ACurveIsBuiltOnlyFromTwoOrThreePoints(int count)
    {
        var path = Spawn<BezierPath>();
        // A copy is taken because comparing path.Points with itself would hide a change made in
        // place.
        List<Vector3> before = [.. path.Points];
        GenericFunctions.GenerateFourPointBezier(path, [.. Enumerable.Repeat(Vector3.One, count)]);
        Assert.Equal(before, path.Points);
    }

    [Fact]
    public void TwoPointsMakeAnArchOverTheirMiddle()
    {
        var path = Spawn<BezierPath>();
        path.Transform.Position = new Vector3(5, 0, 0);

        GenericFunctions.GenerateFourPointBezier(path, [Vector3.Zero, new Vector3(30, 0, 0)], 10f);
        // The arch rises 10 above the middle, (15, 10), and each inner point lies two thirds of
        // the way from an end to that peak: x = 2/3 * 15 = 10 and y = 2/3 * 10 = 20/3. The path's
        // own offset of 5 plays no part without Space.World.
        Vector3[] expected = [Vector3.Zero, new(10, 20f / 3f, 0), new(20, 20f / 3f, 0), new(30, 0, 0)];
        Assert.All(expected.Zip(path.Points), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0f, 1e-4f));

        GenericFunctions.GenerateFourPointBezier(path, [Vector3.Zero, new Vector3(15, 9, 0), new Vector3(30, 0, 0)], space: Space.World);
        // The same two-thirds rule gives (10, 6) in world space, and taking off the path's x of 5
        // leaves (5, 6).
        Assert.InRange(Vector3.Distance(new Vector3(5, 6, 0), path.Points[1]), 0f, 1e-4f);
    }

    [Fact]
    public void EveryDeviceIsHighEndAndEveryHintIsFirstTimeUntilAGameIsCounted()
    {
        var hint = Spawn<HandHint>();
        GenericFunctions.InitializeHint(GameSceneView.eMicrogame.FLY, hint);
        Assert.True(hint.m_IsFTUX);

        GenericFunctions.IncrementPlayedCountForMicrogame(GameSceneView.eMicrogame.FLY);
        // The flag is worked out when the hint is initialised, so the hint is initialised again
        // after the count goes from 0 to 1.
        GenericFunctions.InitializeHint(GameSceneView.eMicrogame.FLY, hint);

        Assert.False(hint.m_IsFTUX);
        Assert.Equal(1, SaveManager.Instance.Load("Fly_Played_Count", 0));
        Assert.Equal(GenericFunctions.eDeviceClass.HIGH_END, GenericFunctions.GetDeviceClass());
    }

    [Fact]
    public void WithoutAPayoffInProgressTheMenusFindNothingToResume()
    {
        // With no payoff running, registering a callback and resuming must neither throw nor start
        // one.
        GenericFunctions.SetPayoffOnComplete(() => { });
        GenericFunctions.ResumePayoff();

        Assert.False(GenericFunctions.IsInPayoff());
        Assert.Null(GenericFunctions.GetPayoffAchievement());
    }
}
