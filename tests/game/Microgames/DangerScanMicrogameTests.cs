/*
 * Plays the danger scan on the TrapObject prefab through simulated touch and mouse input, with the
 * tests stepping time themselves. Play builds the obstacle, gives it a place, a microgame and a
 * zibbet, enters the scan state and lets it settle; the test then picks the dangers that woke out
 * of the returned hidden items. HoldLensOver stands in for a finger that drags the lens to a
 * danger and rests there. World points go through ScreenOf before they reach the input, and
 * results show only after frames are stepped. The last tests look at the lens itself: its camera,
 * its texture and its content check.
 */
using Tolvo.TouchInput.Components;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

public sealed class DangerScanMicrogameTests : MicrogamePlayTest
{
    /// <summary>
    /// World point where drags begin or end away from the dangers. It has to stay clear of them,
    /// since one test expects the danger sense to fade to zero with the finger here.
    /// </summary>
    private static readonly Vector3 EmptyGrass = new(-500f, 250f, 0f);

    /// <summary>
    /// Made anew for each test case, as xUnit constructs the class once per case. Play hands it to
    /// the obstacle before the scan state is entered.
    /// </summary>
    private readonly Zibbet _rozi;

    public DangerScanMicrogameTests() => _rozi = MakeZibbet("PoppaRozi", new Vector3(-360f, -250f, 0f));

    /// <summary>In every place, whatever its dangers look like.</summary>
    [Theory]
    [InlineData(GameEnums.eLocation.THISTLEMOOR)]
    [InlineData(GameEnums.eLocation.NIMBUSTON)]
    [InlineData(GameEnums.eLocation.PRISMREACH)]
    [InlineData(GameEnums.eLocation.GLOAMWOOD_FOREST)]
    [InlineData(GameEnums.eLocation.BRICKHAVEN)]
    [InlineData(GameEnums.eLocation.SPIRESHOLD)]
    public void HoldingTheLensOverEachWokenDangerFindsItAndTheScanEndsOnceTimed(GameEnums.eLocation place)
    {
        var (obstacle, items) = Play(place: place);
        // FindAll copies the matches into a new list, so the later loop and the Except check still
        // refer to these two after they have been found and changed.
        var woken = items.FindAll(item => item.SceneObject.IsActive);
        Assert.Equal(2, woken.Count);
        Assert.Equal(1, TimerStarts);

        // Let go before the delay: nothing is found, and the next hold starts the delay again.
        HoldLensOver(woken[0], 0.3f);
        Assert.False(woken[0].IsFound);
        // Two holds of about 0.3 seconds add up to roughly 0.6. A delay that carried over from one
        // hold to the next could run out here, while one that restarts cannot.
        HoldLensOver(woken[0], 0.3f);
        Assert.False(woken[0].IsFound);

        foreach (var item in woken)
        {
            HoldLensOver(item, 1.2f);
            Assert.True(item.IsFound);
            // Gives each find two seconds to play out before the next hold begins. The wait after
            // the last danger is also what lets the state be done at the check below.
            StepSeconds(2f);
        }

        Assert.True(obstacle.GetState("DANGER_SCAN_MICROGAME_STATE")!.IsDone);
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        // Except leaves the dangers that were not chosen, which must still be asleep and unfound
        // at the end.
        Assert.DoesNotContain(items.Except(woken), item => item.SceneObject.IsActive || item.IsFound);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 0.2f)]
    public void TheLensHeldByTheMouseFollowsItToTheEdgesAndShowsWhole(float towardX, float towardY)
    {
        var (_, items) = Play();
        var glass = items[0].MagnifyingGlass!;
        var half = MagnifyingGlass.HalfScreenSize;
        var from = ScreenOf(Vector3.Zero);
        // The factors are shares of the half screen: (1, 1) aims at the top right corner, and (-1,
        // 0.2) at the left edge, a fifth of the half height above the middle.
        var to = ScreenOf(new Vector3(half.X * towardX, half.Y * towardY, 0f));
        InputFeed.MouseMoved(from);
        Step();
        InputFeed.MouseButton(from, true);
        Step(3);
        var seen = new List<Vector2>();
        for (var i = 1; i <= 20; i++)
        {
            InputFeed.MouseMoved(Vector2.Lerp(from, to, i / 20f));
            // Three frames per move give the lens time to follow before its centre is noted.
            Step(3);
            seen.Add(glass.CenterPosition);
        }

        // It goes with the button held, step by step, not only where the button is let go.
        Assert.True(Vector2.Distance(seen[9], seen[0]) > 100f, $"{seen[0]} {seen[9]}");
        InputFeed.MouseButton(to, false);
        StepSeconds(1f);
        var rim = glass.m_Rim!.Bounds;
        // Checks both sides of the rim on each axis, not just the centre. With the pointer in a
        // corner the whole rim must still lie on screen, give or take one unit.
        Assert.InRange(rim.Min.X, -half.X - 1f, half.X);
        Assert.InRange(rim.Max.X, -half.X, half.X + 1f);
        Assert.InRange(rim.Min.Y, -half.Y - 1f, half.Y);
        Assert.InRange(rim.Max.Y, -half.Y, half.Y + 1f);
    }

    [Fact]
    public void ALensStillHeldAfterItsFindComesBackUnderTheFingerThatMovedOn()
    {
        var (_, items) = Play();
        var danger = items.First(item => item.SceneObject.IsActive);
        var glass = danger.MagnifyingGlass!;
        // The finger stays down after the find, so what follows belongs to the same touch. This
        // test has to release it itself at the end.
        HoldLensOver(danger, 1.2f, release: false);
        Assert.True(danger.IsFound);

        // A finger does not hold the lens at its centre, so the point to touch is worked out from
        // where the centre should end up.
        var finger = glass.FingerPointFor(new Vector2(EmptyGrass.X, EmptyGrass.Y)).ToVector3();
        Host.Move(ScreenOf(finger));
        StepUntil(() => glass.IsActive, 5f);
        Step(3);

        Assert.InRange(Vector2.Distance(glass.CenterPosition, EmptyGrass.XY), 0f, 10f);
        Host.Release(ScreenOf(finger));
    }

    [Fact]
    public void ATapOnAWokenDangerFindsItWithTheSamePayoff()
    {
        var (_, items) = Play();
        var item = items.Find(candidate => candidate.SceneObject.IsActive)!;
        // Read before the tap, because the find shrinks the danger.
        var scale = item.Transform.LocalScale;
        List<object?> heard = [];
        item.RegisterObserver(new Listener(heard));

        Host.Tap(ScreenOf(item.Transform.Position));
        Step();
        Assert.True(item.IsFound);

        // The tap tells of the find once, or the lens would glide onto the danger twice and Poppa Rozi jump twice.
        Assert.Single(heard, args => args is TouchableComponentState.TouchBegan or SearchCountItem.ITEM_FOUND);
        StepSeconds(2f);
        Assert.Equal(0f, item.Transform.LocalScale.X, 0.01f);
        // Guards the check above, which a danger of zero scale from the start would also pass.
        Assert.NotEqual(scale, item.Transform.LocalScale);
    }

    [Fact]
    public void TwoDangersTappedOneRightAfterTheOtherBothPuffAwayBeforeTheScanEnds()
    {
        var (obstacle, items) = Play();
        var woken = items.FindAll(item => item.SceneObject.IsActive);

        Host.Tap(ScreenOf(woken[0].Transform.Position));
        // Only a fifth of a second apart, so the second tap comes while the first danger is still
        // puffing away. The four seconds afterwards cover both.
        StepSeconds(0.2f);
        Host.Tap(ScreenOf(woken[1].Transform.Position));
        StepSeconds(4f);

        Assert.All(woken, item => Assert.Equal(0f, item.Transform.LocalScale.X, 0.01f));
        Assert.True(obstacle.GetState("DANGER_SCAN_MICROGAME_STATE")!.IsDone);
    }

    [Fact]
    public void AScanWhoseLevelIsLeftWhileItsAlarmShowsWakesNothingAfterwards()
    {
        // Half a second instead of the usual three returns while the alarm is still showing.
        var (obstacle, _) = Play(settleSeconds: 0.5f);
        EngineObject.Destroy(obstacle.SceneObject);
        StepSeconds(3f);
        // The items went with the obstacle, so the log is the evidence: a delayed step that still
        // ran on destroyed objects would show as an entry of level Error or higher.
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void TapsOnTheDangersBeforeTheScanFindNothingSoTheScanStillWakesItsCount()
    {
        // Built by hand rather than through Play, because the taps must land after Initialize but
        // before the scan state is entered.
        var obstacle = Build("{base: Prefabs/Obstacles/TrapObject}").GetComponent<ObstacleContext>()!;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, null, 0f);
        obstacle.Transform.Position = Vector3.Zero;
        var items = obstacle.GetComponentInChildren<DangerScanSkinComponent>()!.HiddenItems;
        foreach (var item in items)
        {
            Host.Tap(ScreenOf(item.ColliderBoundsCenter));
            Step();
        }

        Assert.DoesNotContain(items, item => item.IsFound);
        obstacle.CurrentMicrogame = eMicrogame.SENSE;
        obstacle.CurrentZibbet = _rozi;
        obstacle.SetCurrentState("DANGER_SCAN_MICROGAME_STATE");
        StepSeconds(3f);
        // Expects the full two awake and unfound. If an early tap had counted as a find, that
        // danger would drop out and the count could fall short.
        Assert.Equal(2, items.Count(item => item.SceneObject.IsActive && item.IsActive && !item.IsFound));
    }

    [Fact]
    public void TheSenseGlowsWithinASecondNearADangerAndDimsAwayFromIt()
    {
        // Without a first-time hint, which would carry the lens onto a danger.
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.SENSE, false);
        var (obstacle, items) = Play();
        var controller = obstacle.GetComponentInChildren<DangerScanController>()!;
        var item = items.Find(candidate => candidate.SceneObject.IsActive)!;
        Assert.Equal(0f, controller.DangerSenseAlpha);

        // Puts the finger 40 units right and 40 up of the danger, about 57 away in a straight
        // line.
        var near = item.Transform.Position + new Vector3(40f, 40f, 0f);
        Host.Press(ScreenOf(EmptyGrass));
        Step();
        Host.Move(ScreenOf(near));
        // Split into 0.3 and 0.2 seconds so that the danger can be checked as unfound midway,
        // before the glow is measured at half a second.
        StepSeconds(0.3f);
        Assert.False(item.IsFound);
        StepSeconds(0.2f);
        Assert.True(controller.DangerSenseAlpha > 0.3f);

        Host.Move(ScreenOf(EmptyGrass));
        StepSeconds(1.2f);
        Assert.Equal(0f, controller.DangerSenseAlpha, 0.01f);
        Host.Release(ScreenOf(EmptyGrass));
    }

    [Fact]
    public void AFirstScanShowsTheHandAtOnceWhichATouchOnTheLensHidesAndIdlenessBringsBack()
    {
        // Has to be set before Play, which enters the state that reads the flag and clears it, as
        // the check after Play shows.
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.SENSE, true);
        var (obstacle, _) = Play();
        var hint = obstacle.GetComponentInChildren<ClickHoldHint>()!;
        Assert.False(CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.SENSE));
        Assert.True(hint.Hand!.IsActive);

        Host.Press(ScreenOf(EmptyGrass));
        StepSeconds(0.5f);
        Assert.False(hint.Hand.IsActive);
        Host.Release(ScreenOf(EmptyGrass));
        // Two seconds after the release the hand is still hidden, and at three and a half it is
        // back, so the idle wait must end between those times.
        StepSeconds(2f);
        Assert.False(hint.Hand.IsActive);
        StepSeconds(1.5f);
        Assert.True(hint.Hand.IsActive);
    }

    [Fact]
    public void TheHandCarriesTheLensOntoADangerAndHoldsItThereSoThatDoingTheSameFindsIt()
    {
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.SENSE, true);
        // No settling time, so that the hand can be watched from the first frame it shows.
        var (obstacle, items) = Play(settleSeconds: 0f);
        var hint = obstacle.GetComponentInChildren<ClickHoldHint>(includeInactive: true)!;
        var controller = obstacle.GetComponentInChildren<DangerScanController>()!;
        StepUntil(() => hint.Hand is { IsActive: true }, 5f);

        // Where the fingertip of the hand goes through one showing, a point a frame.
        List<Vector3> seen = [];
        // Ends when the hand hides. The cap of 600 points keeps a hand that stays up from hanging
        // the test.
        while (hint.Hand is { IsActive: true } hand && seen.Count < 600)
        {
            // Taking the offset off turns the hand's position into that of its fingertip. Only the
            // offset's Z is zeroed, so the point keeps the hand's depth.
            seen.Add(hand.Transform.Position - hint.CenteredOffset with { Z = 0f });
            Step();
        }

        // The hand presses where a finger takes the lens, wherever the lens has got to.
        var grip = controller.m_MagnifyingGlass!.FingerPointFor(controller.m_MagnifyingGlass.CenterPosition);
        Assert.Equal(grip.X, seen[^1].X, 1f);
        Assert.Equal(grip.Y, seen[^1].Y, 1f);
        Assert.True(Vector3.Distance(seen[0], seen[^1]) > 50f);
        Assert.True(controller.DangerSenseAlpha > 0f);
        // The hint brings the lens close enough to raise the sense but must leave the find to the
        // player.
        Assert.DoesNotContain(items, item => item.IsFound);

        Host.Press(ScreenOf(seen[0]));
        Step();
        // Replays the recorded path at one point a frame, the pace at which it was recorded, so
        // the finger rests on the danger as long as the hand did.
        foreach (var point in seen)
        {
            Host.Move(ScreenOf(point));
            Step();
        }

        Host.Release(ScreenOf(seen[^1]));
        Step();
        Assert.Single(items, item => item.IsFound);
    }

    [Fact]
    public void TheLensShowsTheSceneUnderItLargerAndBrightFromBehindTheDimmingAndTakesItsPictureWhenItGoes()
    {
        var (obstacle, items) = Play();
        var glass = items[0].MagnifyingGlass!;
        var eye = glass.m_RenderCamera!;
        var view = glass.m_MagnifiedView!;
        var dimming = obstacle.GetComponentInChildren<DangerScanMicrogame>()!.Transform.Position.Z + DangerScanMicrogame.OVERLAY_DEPTH_MODIFIER;
        Step();

        Assert.True(eye.IsLive);
        Assert.NotNull(eye.TargetTexture);
        Assert.Same(eye.TargetTexture, view.Material.MainTexture);
        Assert.Equal(glass.CenterPosition, new Vector2(eye.Transform.Position.X, eye.Transform.Position.Y));
        // Depth grows away from the viewer here: the lens camera must sit behind the dimming, or
        // it would film it, yet in front of the nearest danger.
        Assert.InRange(eye.Transform.Position.Z, dimming, items.Min(item => item.Transform.Position.Z));
        // Half height of the view over the camera's orthographic size is the magnification: 120
        // over 80, say, would be 1.5 times.
        Assert.True(view.Bounds.Extents.Y / eye.OrthographicSize > 1.3f);

        // Kept in a local because the lens is destroyed before its texture is examined.
        var seen = eye.TargetTexture!;
        EngineObject.Destroy(glass.SceneObject);
        Step();
        Assert.True(seen.IsDestroyed);
    }

    [Theory]
    [InlineData("magnifyingDelay", "magnifying delay")]
    [InlineData("viewportSize", "viewport size")]
    [InlineData("magnifiedScale", "magnified scale")]
    [InlineData("autoSnapTime", "auto snap time")]
    public void TheContentCheckRefusesALensWithAZeroTimeOrSize(string field, string named)
    {
        var values = new Dictionary<string, string>
        {
            ["magnifyingDelay"] = "0.6", ["viewportSize"] = "240", ["magnifiedScale"] = "1", ["autoSnapTime"] = "0.6",
        };
        // Shows that the untouched values raise no problem, so the single problem found below can
        // come only from the field set to zero.
        Assert.Empty(Build("{MagnifyingGlass: {" + Fields(values) + "}}").GetComponent<MagnifyingGlass>()!.FindProblems());

        values[field] = "0";
        var problem = Assert.Single(Build("{MagnifyingGlass: {" + Fields(values) + "}}").GetComponent<MagnifyingGlass>()!.FindProblems());
        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes into the caller's own list, so the test can read the notifications in the order they
    /// came.
    /// </summary>
    private sealed class Listener(List<object?> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard.Add(args);
    }

    /// <summary>
    /// Gives the inside of a YAML flow mapping, such as "magnifyingDelay: 0.6, viewportSize: 240".
    /// </summary>
    private static string Fields(Dictionary<string, string> values) =>
        string.Join(", ", values.Select(pair => pair.Key + ": " + pair.Value));

    /// <summary>The real obstacle, its alarm over and the lens in its start place.</summary>
    private (ObstacleContext Obstacle, List<CustomSearchCountItem> Items) Play(float settleSeconds = 3f, GameEnums.eLocation place = GameEnums.eLocation.THISTLEMOOR)
    {
        var obstacle = Build("{base: Prefabs/Obstacles/TrapObject}").GetComponent<ObstacleContext>()!;
        obstacle.Initialize(place, null, null, null, 0f);
        obstacle.Transform.Position = Vector3.Zero;
        obstacle.CurrentMicrogame = eMicrogame.SENSE;
        // Must come before the state is entered, or the timer's start could go uncounted.
        CountTimer(obstacle);
        obstacle.CurrentZibbet = _rozi;
        obstacle.SetCurrentState("DANGER_SCAN_MICROGAME_STATE");
        // Three seconds outlast the alarm. Shorter values hand the obstacle back in the middle of
        // it, or at its very start.
        StepSeconds(settleSeconds);
        return (obstacle, obstacle.GetComponentInChildren<DangerScanSkinComponent>()!.HiddenItems);
    }

    /// <summary>Takes the lens by a touch on empty grass, carries it so that its centre sits on the danger, and holds it there a while.</summary>
    private void HoldLensOver(CustomSearchCountItem item, float seconds, bool release = true)
    {
        var glass = item.MagnifyingGlass!;
        var finger = glass.FingerPointFor(new Vector2(item.Transform.Position.X, item.Transform.Position.Y)).ToVector3();
        Host.Press(ScreenOf(EmptyGrass));
        Step();
        // Eight equal moves, a frame apart, so the lens is dragged along: step 4 is halfway
        // between the grass and the danger.
        for (var step = 1; step <= 8; step++)
        {
            Host.Move(ScreenOf(Vector3.Lerp(EmptyGrass, finger, step / 8f)));
            Step();
        }

        // Repeats the move about every tenth of a second, so the resting finger keeps sending
        // input: a hold of 1.2 seconds takes about twelve rounds.
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            Host.Move(ScreenOf(finger));
            StepSeconds(0.1f);
        }

        // Without the release the touch goes on after the method returns, and the caller must end
        // it.
        if (release)
        {
            Host.Release(ScreenOf(finger));
            Step();
        }
    }
}
