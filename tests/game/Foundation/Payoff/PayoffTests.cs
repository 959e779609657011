/*
 * Plays the sequences that close a quest: the long payoff with its catch-up, tackle and gift
 * reveal, the boss variant, and the short one without a reward. StartQuest sets the current quest
 * and its characters before the long payoff's context is first used, and StartPayoff then runs a
 * state machine whose StateId the tests read as time is stepped. Both payoffs stop in a loading
 * state until GenericFunctions.ResumePayoff is called, then run the completion callback and remove
 * their instance. The constructor supplies the main camera.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Foundation.Payoff;

public sealed class PayoffTests : GameTest
{
    /// <summary>
    /// Must end at exactly 1; a higher count would mean that a payoff had finished twice.
    /// </summary>
    private int _completions;

    public PayoffTests() => AddCamera();

    [Theory]
    [InlineData(eQuestReward.STORY, 1)]
    [InlineData(eQuestReward.COLLECTION, 3)]
    public void AQuestIsCaughtUpTackledTwiceEachRevealedAndEndsOnceItsScreenResumesIt(eQuestReward reward, int groupSize)
    {
        StartQuest(reward, eQuestGoal.NONE, [.. GameConstants.CHARACTERS.Take(groupSize)]);
        var payoff = CollectionQuestPayoffContext.Instance;
        payoff.Initialize();
        payoff.StartPayoff();
        GenericFunctions.SetPayoffOnComplete(() => _completions++);

        Assert.Equal((true, reward == eQuestReward.STORY, reward == eQuestReward.COLLECTION),
            (GenericFunctions.IsInPayoff(), payoff.Element!.SceneObject.IsActiveSelf, payoff.Shard!.SceneObject.IsActiveSelf));
        Assert.Equal(groupSize, payoff.TackleSequenceContainer!.CharactersToDisplay.Count);
        // The catch-up grows by 0.17 seconds per character. This stops just short of its end, at
        // 1.57 seconds for one friend and 1.91 for three, and the 0.2 seconds that follow must
        // carry it into the tackle.
        StepSeconds(0.5f + 0.17f * groupSize + 0.9f);
        Assert.Equal("CATCH_UP_STATE", payoff.CurrentState!.StateId);
        StepSeconds(0.2f);
        var tackle = Assert.IsType<CollectionQuestPayoffTackleState>(payoff.CurrentState);

        StepUntil(() => payoff.CurrentState?.StateId == "GIFT_REVEAL_STATE", 40f);
        // Every character tackles twice, so a group of one gives 2 entries in the sequence and a
        // group of three gives 6.
        Assert.Equal(2 * groupSize, tackle.TackleSequence.Count);
        Assert.All(tackle.ActiveCharactersInfo.Values, info => Assert.Equal(2, info.PlayCount));

        var loading = reward == eQuestReward.STORY ? "LOAD_SIGIL_MAP" : "LOAD_STAINED_GLASS";
        StepUntil(() => payoff.CurrentState?.StateId == loading, 8f);
        // The extra second shows that the loading state holds, with no completion, until the
        // screen that was loaded resumes the payoff.
        StepSeconds(1f);
        Assert.Equal((loading, 0), (payoff.CurrentState?.StateId, _completions));

        GenericFunctions.ResumePayoff();
        StepUntil(() => CollectionQuestPayoffContext.IsInstanceNull, 5f);

        Assert.Equal((1, false), (_completions, GenericFunctions.IsInPayoff()));
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheCatchUpTheTackleAndTheGiftWaitUntilTheCardHoldsTheirPictures()
    {
        var (ready, isTackleReady) = (false, false);
        CollectionQuestPayoffContext? payoff = null;
        // The predicate has two gates: ready applies throughout, and isTackleReady matters only
        // while the tackle is the current state. The catch-up can therefore pass while the tackle
        // is still held back. The lambda captures payoff before it is assigned, hence the
        // null-conditional access.
        Graphics.Device = new StandInDevice(_ => ready && (isTackleReady || payoff?.CurrentState is not CollectionQuestPayoffTackleState));
        StartQuest(eQuestReward.COLLECTION, eQuestGoal.NONE, eCharacter.BARLEYTON);
        payoff = CollectionQuestPayoffContext.Instance;
        payoff.Initialize();
        payoff.StartPayoff();

        // Longer than the catch-up of one friend takes once its pictures are ready.
        StepSeconds(0.5f + 0.17f + 1.2f);
        Assert.Equal("CATCH_UP_STATE", payoff.CurrentState!.StateId);
        // The state has begun but the friend stays hidden, so nobody appears without a picture.
        Assert.False(payoff.TackleSequenceContainer!.CharactersToDisplay[0].SceneObject.IsActive);

        ready = true;
        // The half second of lead-in is left out this time, because it has already passed during
        // the wait.
        StepSeconds(0.17f + 1.2f);
        var tackle = Assert.IsType<CollectionQuestPayoffTackleState>(payoff.CurrentState);

        // Each tackle scene swoops in at once from above the screen, so the first waits for all of their pictures.
        StepSeconds(1f);
        Assert.Equal(0, tackle.ActiveCharactersInfo[eCharacter.BARLEYTON].PlayCount);
        isTackleReady = true;
        Step();
        Assert.Equal(1, tackle.ActiveCharactersInfo[eCharacter.BARLEYTON].PlayCount);

        // The gift's reveal, which ends on a timer of five seconds once the white lifts, waits for its own.
        ready = false;
        // The tackle got past its own wait above, so it still plays to its end although ready is
        // false again; the gift's wait is the one that now holds.
        StepUntil(() => payoff.CurrentState?.StateId == "GIFT_REVEAL_STATE", 40f);
        StepSeconds(5.5f);
        Assert.Equal("GIFT_REVEAL_STATE", payoff.CurrentState!.StateId);
        ready = true;
        StepUntil(() => payoff.CurrentState?.StateId == "LOAD_STAINED_GLASS", 8f);
    }

    [Theory]
    [InlineData(eQuestGoal.NONE, 1)]
    [InlineData(eQuestGoal.BOSS, 0)]
    public void ALevelReadsAsItLoadsTheTackleScenesOfItsGroupAndTheClipsTheyStartWith(eQuestGoal goal, int reads)
    {
        // The tackle state would make its scenes as it begins, near the quest's end; a mistake in a clip shows when it is read.
        foreach (var (id, folder) in new[] { ("BT", "Leap"), ("OV", "Float") })
        {
            AddContent($"Prefabs/Payoff/TackleScenes/{id}.yaml", $"children: {{Hero: {{ClipPlayer: {{folders: [Fixtures/{folder}], default: Go}}}}}}");
            // The length is deliberately not a number, so reading the file reports a problem that
            // names it. Counting those problems counts the reads.
            AddContent($"Fixtures/{folder}/{folder}.clips.yaml", "Go: {length: soon}");
        }

        StartQuest(eQuestReward.COLLECTION, goal, eCharacter.BARLEYTON);
        CollectionQuestPayoffContext.Instance.Initialize();

        // The group's scene is read once during Initialize, or not at all for a boss quest, which
        // has no tackle. The other scene belongs to no one in the group, so its clips must stay
        // unread.
        Assert.Equal(reads, Problems.Count(problem => problem.Contains("Leap.clips", StringComparison.Ordinal)));
        Assert.DoesNotContain(Problems, problem => problem.Contains("Float.clips", StringComparison.Ordinal));
    }

    [Fact]
    public void ABossQuestGoesStraightToTheGiftWithoutATackle()
    {
        StartQuest(eQuestReward.STORY, eQuestGoal.BOSS, eCharacter.BARLEYTON);
        var payoff = CollectionQuestPayoffContext.Instance;
        payoff.StartPayoff();
        Assert.Null(payoff.TackleSequenceContainer);
        // This fade stands in for both the catch-up and the tackle, and 0.6 seconds is enough for
        // it to give way to the gift.
        Assert.Equal("BOSS_FADE_OUT_STATE", payoff.CurrentState!.StateId);

        StepSeconds(0.6f);

        Assert.Equal("GIFT_REVEAL_STATE", payoff.CurrentState!.StateId);
    }

    /// <summary>The gift spans more than a third of the screen's height, and both trumpets come in and stand whole beside it, at 16:9 and 4:3.</summary>
    [Theory]
    [InlineData(eQuestReward.STORY, 1366)]
    [InlineData(eQuestReward.COLLECTION, 1366)]
    [InlineData(eQuestReward.COLLECTION, 1024)]
    public void TheGiftIsRevealedBigUnderTwoTrumpetsThatComeInWhole(eQuestReward reward, int width)
    {
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        // The new screen size is applied by restarting, and the configurations and the camera from
        // the constructor belong to the run before it, so both are set up again.
        Restart();
        StartConfigurations();
        var camera = AddCamera();
        // The boss goal skips the tackle, which brings the gift up within the two seconds allowed
        // below.
        StartQuest(reward, eQuestGoal.BOSS, eCharacter.BARLEYTON);
        var payoff = CollectionQuestPayoffContext.Instance;
        payoff.StartPayoff();
        StepUntil(() => payoff.CurrentState?.StateId == "GIFT_REVEAL_STATE", 2f);
        StepSeconds(1.5f);

        var gift = reward == eQuestReward.STORY ? payoff.Element!.SceneObject : payoff.Shard!.SceneObject;
        var (low, high) = ScreenSpan(camera, gift);
        // The longer side counts, so a tall gift and a wide one are judged alike. On a screen 768
        // pixels high it must reach 268.8 pixels.
        var size = MathF.Max(high.X - low.X, high.Y - low.Y);
        Assert.True(size >= 0.35f * Screen.Height, $"the gift spans {size:0} pixels of the screen's {Screen.Height}");
        var panels = payoff.GetComponentInChildren<Trumpets>(includeInactive: true)!.m_TrumpetPanels;
        Assert.Equal(2, panels.Count);
        Assert.All(panels, panel =>
        {
            Assert.False(panel.IsHidden);
            var (from, to) = ScreenSpan(camera, panel.SceneObject);
            Assert.True(from.X >= 0f && from.Y >= 0f && to.X <= Screen.Width && to.Y <= Screen.Height, $"a trumpet spans {from} to {to}");
        });
    }

    [Fact]
    public void ACollectionQuestWithoutAnAchievementStillShowsItsShard()
    {
        StartQuest(eQuestReward.COLLECTION, eQuestGoal.NONE, eCharacter.GLENSILK);
        var payoff = CollectionQuestPayoffContext.Instance;
        // A quest built by StartQuest has no achievement, so the shard has to appear without a
        // reward to take its look from.
        Assert.Null(payoff.CurrentAchievement);

        payoff.StartPayoff();

        Assert.True(payoff.Shard!.SceneObject.IsActiveSelf);
        Assert.Equal("CATCH_UP_STATE", payoff.CurrentState!.StateId);
    }

    [Fact]
    public void TheShortPayoffWhitensWaitsForTheMenuAndEndsOnce()
    {
        var payoff = NoRewardPayoffContext.Instance;
        payoff.StartPayoff(true);
        GenericFunctions.SetPayoffOnComplete(() => _completions++);
        // After 1.2 seconds the screen is fully white and the payoff waits in its loading state;
        // the same time after the resume is enough for it to finish and go.
        StepSeconds(1.2f);
        Assert.Equal((1f, "LOAD_STATE"), (OverlayController.GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).CurrentAlpha, payoff.CurrentState?.StateId));

        GenericFunctions.ResumePayoff();
        StepSeconds(1.2f);

        Assert.Equal((1, true, false), (_completions, NoRewardPayoffContext.IsInstanceNull, GenericFunctions.IsInPayoff()));
    }

    private static Camera AddCamera()
    {
        // The camera stands 1000 units back along z, so that what is drawn around z = 0 lies ahead
        // of it.
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -1000f));
        return camera;
    }

    /// <summary>The screen rectangle that everything drawn under the object covers.</summary>
    private static (Vector2 Low, Vector2 High) ScreenSpan(Camera camera, SceneObject root)
    {
        // Two opposite corners of each renderer's bounds are projected to the screen, and the
        // least and greatest coordinates form the rectangle. Inactive renderers are left out, and
        // Min throws if none remain, so the object must be showing when this is called.
        var corners = root.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds)
            .SelectMany(bounds => new[] { bounds.Min, bounds.Max }).Select(corner => camera.WorldToScreenPoint(corner)).ToList();
        return (new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
    }

    /// <summary>
    /// Makes a quest whose group size is the number of characters given. The quest is made current
    /// before SetQuestZibbets, which takes no quest argument and so depends on that order.
    /// </summary>
    private static void StartQuest(eQuestReward reward, eQuestGoal goal, params eCharacter[] characters)
    {
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, reward, goal, characters.Length, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([.. characters], false, null);
    }
}
