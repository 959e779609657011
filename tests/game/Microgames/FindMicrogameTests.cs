/*
 * Plays the find microgame, in which things lying in a heap are dragged away one after another.
 * Play and Start build an obstacle, give it Glensilk and enter the "PLAY" state; DragBy then acts
 * as the finger, and the tests read the items, the state and the timer counts. The order of the
 * items matters throughout: the next thing becomes enabled when the one before it is cleared, and
 * the state is done after the last. The closing tests cover the quest's goal item, skins without
 * things and a state of another kind.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

public sealed class FindMicrogameTests : MicrogamePlayTest
{
    private const string Heap = "{base: Prefabs/Microgames/Find/Heap, position: [100, -250, 0]}";

    /// <summary>
    /// Made once per test in the constructor, as xUnit builds a new instance for each, and handed
    /// to the obstacle by Start.
    /// </summary>
    private readonly Zibbet _glensilk;

    public FindMicrogameTests() => _glensilk = MakeZibbet("Glensilk", new Vector3(-350f, -250f, 0f));

    [Fact]
    public void DraggingTheThingsAwayInOrderClearsTheHeapAndTimesItOnce()
    {
        var obstacle = Play<ObstacleContext>(Heap);
        var state = obstacle.GetState("PLAY")!;
        var skin = obstacle.GetComponentInChildren<FindSkinComponent>()!;
        var items = skin.Items;
        Assert.Equal(1, TimerStarts);

        // The bottom thing cannot be taken while others lie on it.
        DragBy(items[^1], new Vector3(0f, -300f, 0f));
        Assert.False(items[^1].IsSuccess);

        // A finger on a thing is answered at once, in sound as well as in its glow.
        var glow = items[0].ItemAura!.m_AuraSprite!.GetComponent<Renderer>()!.Material;
        // The glow must be invisible beforehand, or the check after the press would prove nothing.
        Assert.Equal(0f, glow.Color.A);
        Host.Press(ScreenOf(items[0].Transform.Position));
        Step(3);
        Assert.True(Tolvo.Audio.AudioManager.Instance!.IsSFXPlaying(items[0].m_TouchSFX));
        Assert.True(glow.Color.A > 0f);
        Host.Release(ScreenOf(items[0].Transform.Position));
        StepSeconds(0.4f);

        foreach (var item in items)
        {
            Assert.True(item.IsEnabled);
            DragBy(item, new Vector3(-40f, 30f, 0f));
            // DragBy starts from where the thing is now, so it needs time to spring back before
            // the next drag. The first offset is 50 long and fails; the second is about 341 long
            // and clears it.
            StepSeconds(0.4f);
            Assert.False(item.IsSuccess);

            DragBy(item, new Vector3(260f, 220f, 0f));
            Assert.True(item.IsSuccess);
            Assert.False(item.AssetSprite!.SceneObject.IsActive);
        }

        Step(2);
        Assert.True(state.IsDone);
        // Clearing several things still starts and stops the timer once each, not once per thing.
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void AThingLetGoWithinItsReachSpringsBackInFrontOfTheDimmingAndFartherAwayItCounts()
    {
        var items = Play<ObstacleContext>(Heap).GetComponentInChildren<FindSkinComponent>()!.Items;
        Assert.All(items, item => Assert.True(item.AssetSprite!.Transform.Position.Z < DimmingDepth));
        var first = items[0];
        var lay = first.Transform.Position;

        // A drag of 70 is too short and one of 80 is enough, so the reach ends somewhere between
        // them.
        DragBy(first, new Vector3(70f, 0f, 0f));
        StepSeconds(0.4f);
        Assert.False(first.IsSuccess);
        Assert.Equal(lay, first.Transform.Position);

        DragBy(first, new Vector3(0f, 80f, 0f));
        Assert.True(first.IsSuccess);
    }

    [Fact]
    public void TheHintDragsTheFirstThingLeftToTheTargetAtTheTargetsDepth()
    {
        var obstacle = Play<ObstacleContext>(Heap);
        var skin = obstacle.GetComponentInChildren<FindSkinComponent>()!;
        var hint = (SinglePathHint)skin.Hint!;
        var heard = new List<Vector3>();
        hint.OnUpdateDelegate = heard.Add;
        // With the first thing gone, the hint has to start from Items[1].
        DragBy(skin.Items[0], new Vector3(300f, 200f, 0f));

        StepUntil(() => heard.Count > 0, 8f);
        // The delegate hears the hand's position with the centring offset added, so taking it off
        // gives the point the hand shows.
        var start = heard[0] - hint.CenteredOffset;
        var next = skin.Items[1].Transform.Position;

        Assert.Equal(next.X, start.X, 8f);
        Assert.Equal(next.Y, start.Y, 8f);
        Assert.Equal(skin.HintTarget!.Position.Z, hint.Hand!.Transform.Position.Z - hint.Transform.Position.Z, 1f);
    }

    [Fact]
    public void ASecondFingerOnTheThingNeitherMovesItNorClearsItAgain()
    {
        var obstacle = Play<ObstacleContext>(Heap);
        var items = obstacle.GetComponentInChildren<FindSkinComponent>()!.Items;
        var from = items[0].Transform.Position;
        var far = from + new Vector3(260f, 220f, 0f);
        // Both fingers go down on the same thing. Finger 0 then carries it off in ten moves while
        // finger 1 drifts 10 units, and the thing must end where finger 0 is.
        Host.Press(ScreenOf(from), finger: 0);
        Host.Press(ScreenOf(from), finger: 1);
        Step();
        for (var step = 1; step <= 10; step++)
        {
            Host.Move(ScreenOf(Vector3.Lerp(from, far, step / 10f)), finger: 0);
            Host.Move(ScreenOf(from + new Vector3(step, 0f, 0f)), finger: 1);
            Step();
        }

        Assert.Equal(far.X, items[0].Transform.Position.X, 2f);
        Host.Release(ScreenOf(far), finger: 0);
        Step();
        Assert.True(items[0].IsSuccess);
        Assert.True(items[1].IsEnabled);

        // The thing has burst; the other finger lifting does not count it once more.
        items[1].IsEnabled = false;
        Host.Release(ScreenOf(from), finger: 1);
        Step();
        Assert.False(items[1].IsEnabled);
    }

    [Fact]
    public void TheGoalItemOfAFindQuestShowsFromTheStart()
    {
        var obstacle = MakeObstacle<ObstacleWithGoalContext>(eMicrogame.FIND, nameof(FindMicrogameState), Heap, nameof(ObstacleWithGoalContext));
        var item = new SceneObject("Acorn", obstacle.ItemAnchor = new SceneObject("Anchor", obstacle.Transform).Transform);
        // Hidden before the state begins, so that finding it active afterwards shows that the
        // start revealed it.
        item.SetActive(false);
        Start(obstacle);

        Assert.True(item.IsActive);
    }

    /// <summary>
    /// The first case has a find skin with no things, the second has no find skin at all, and both
    /// are done after a step. The third has a full heap under another state, which must neither
    /// finish nor start the timer.
    /// </summary>
    [Theory]
    [InlineData(nameof(FindMicrogameState), "{FindSkinComponent: {}}", true)]
    [InlineData(nameof(FindMicrogameState), "{KickSkinComponent: {}}", true)]
    [InlineData(nameof(TemplateMicrogameState), Heap, false)]
    public void WithoutThingsItEndsAtOnceAndUnderAnotherStateItStaysIdle(string state, string part, bool ends)
    {
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.FIND, state, part);
        Start(obstacle);
        Step();

        Assert.Equal(ends, obstacle.GetState("PLAY")!.IsDone);
        Assert.Equal(0, TimerStarts);
    }

    private T Play<T>(string part) where T : ObstacleContext
    {
        var obstacle = MakeObstacle<T>(eMicrogame.FIND, nameof(FindMicrogameState), part);
        Start(obstacle);
        return obstacle;
    }

    private void Start(ObstacleContext obstacle)
    {
        // The friend is set before the state is entered, so the state finds one when it starts.
        obstacle.CurrentZibbet = _glensilk;
        obstacle.SetCurrentState("PLAY");
        Step();
    }

    /// <summary>Presses the thing where it lies and drags it by so much.</summary>
    private void DragBy(DragFromTargetItem item, Vector3 offset)
    {
        var from = item.Transform.Position;
        Host.Drag(ScreenOf(from), ScreenOf(from + offset), 12);
        Step();
    }
}
