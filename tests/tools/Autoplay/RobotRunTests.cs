/*
 * Runs the robot through the real game without a screen and checks its report: quests, rewards,
 * sweeps, random touches, stalls and a child's way of playing. A test prepares content or saved
 * preferences first, then attaches a Robot to HeadlessHands and steps the game until the run ends;
 * Play and PlayTimed do this for the plain cases. Tests that must watch single frames step the
 * hands themselves or wrap them. Saved progress lies in DataFolder, so it has to be written before
 * the start that should read it.
 */
using System.Text.Json;
using SundrelQuest.Tools.Autoplay;
using Tolvo.Flow;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>The robot on the real start-up, flow and level, playing on the stepped clock as the verb does.</summary>
public sealed class RobotRunTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Fact]
    public void AQuestOfKicksIsPlayedThroughAndItsRewardIsStillThereAfterARestart()
    {
        // Only kicks are offered, and only at one place, so the microgame and location in the
        // report are known beforehand.
        AddContent("Gameplay/ObstacleInfo.json", """
            {"BreakingObject": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]},
             "MovingObject": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]}}
            """);

        var played = Play(quests: 1);

        Assert.True(played is { Ended: "completed", QuestsCompleted: 1 }, string.Join('\n', played.Stalls));
        Assert.Equal(["KICK"], played.Microgames);
        // The first set is the allowed one: a single quest need not meet both obstacles, but may
        // meet no other.
        Assert.Subset(new SortedSet<string>(["BreakingObject", "MovingObject"]), played.Obstacles);
        Assert.Equal(["THISTLEMOOR"], played.Locations);
        Assert.Single(played.Rewards);
        Assert.False(played.HasProblems, string.Join('\n', Problems));

        Restart();
        // With no quest to play, any reward in this second report must come from what the first
        // run saved.
        var reopened = Play(quests: 0, looksAtRewards: true);

        Assert.Equal(("completed", 0), (reopened.Ended, reopened.QuestsCompleted));
        Assert.Equal(played.Rewards, reopened.Rewards);
        Assert.Single(reopened.RewardsShown);
    }

    [Fact]
    public void AQuestsEndIsWeighedOnlyOnceItsPayoffHasEndedOnTheOpenMapWhicheverScreenItWentThrough()
    {
        // Two of a place's quests won make its third a story quest.
        Restart(between: () =>
        {
            // Written during the restart, so that the new start finds two rewards already won.
            Directory.CreateDirectory(DataFolder);
            File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), JsonSerializer.Serialize(
                new[] { "Thistlemoor_Collection_1", "Thistlemoor_Collection_2" }.ToDictionary(
                    reward => $"ACHIEVEMENT_COMPLETED_{reward}", _ => new Dictionary<string, int> { ["Int"] = 1 })));
        });
        var hands = new HeadlessHands();
        var robot = new Robot(new AutoplaySettings(3, 1, DataFolder, false, null, 0, false, []), hands, null);
        robot.Attach();
        List<(bool IsBetween, string? Screen)> ended = [];
        List<(bool IsInPayoff, string? Screen)> weighed = [];
        // Takes two snapshots per quest: one on the step where the completed count rises, one on
        // the first later step where the robot says it is between quests. The else keeps both from
        // falling on the same step, and comparing the list lengths allows only one weighing for
        // each ending.
        while (hands.Step())
        {
            if (robot.Report.QuestsCompleted > ended.Count)
            {
                ended.Add((robot.IsBetweenQuests, FlowManager.Instance.CurrentView?.Key));
            }
            else if (weighed.Count < ended.Count && robot.IsBetweenQuests)
            {
                weighed.Add((GenericFunctions.IsInPayoff(), FlowManager.Instance.CurrentView?.Key));
            }
        }

        // The story quest's payoff plays on over the map, opened before its level went; the rewards go through their room,
        // which opens beneath the gift with no loading screen between.
        Assert.Equal([(false, "MAIN_MENU"), (false, "REWARD_ROOM"), (false, "REWARD_ROOM")], ended);
        // In each pair the false means that no payoff was still playing when the robot weighed the
        // quest's end.
        Assert.Equal([(false, "MAIN_MENU"), (false, "MAIN_MENU"), (false, "MAIN_MENU")], weighed);
    }

    [Fact]
    public void SentToTheRewardsBeforeAnyQuestIsWonItEndsWithNothingShownInsteadOfWaitingForTheRoom()
    {
        var report = Play(quests: 0, looksAtRewards: true);

        // QuestsHeld of 0 confirms that the game began with no progress, so there was no reward to
        // show.
        Assert.True(report is { Ended: "completed", QuestsHeld: 0 }, string.Join('\n', report.Stalls));
        Assert.Empty(report.RewardsShown);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(GameEnums.eLocation.PRISMREACH)]
    public void ASweepPlaysEachObstacleOfEachPlaceOrOfTheOneAskedWithEveryMicrogameItOffersAndNamesThoseNoLevelOffers(
        GameEnums.eLocation? place)
    {
        // The breaking rock's template holds no dance, so no level of it offers one; the boss is no sweep's.
        AddContent("Gameplay/ObstacleInfo.json", """
            {"BreakingObject": {"Microgames": ["Kick", "Dance"], "Locations": ["Thistlemoor", "Prismreach"]},
             "MovingObject": {"Microgames": ["Telekinesis", "Kick"], "Locations": ["Thistlemoor"]},
             "Krag": {"Microgames": ["Kick"], "QuestGoal": "Boss", "Locations": ["Thistlemoor"]}}
            """);
        // This setting is static and would carry over to later tests, so the finally block turns
        // it off even when an assertion fails.
        AppSettings.Set("App.DevelopmentBuild", true);
        try
        {
            var report = Play(quests: 1, sweeps: true, place: place);

            var isThistlemoorSwept = place is null;
            Assert.Equal("completed", report.Ended);
            Assert.Equal(isThistlemoorSwept ? ["PRISMREACH", "THISTLEMOOR"] : ["PRISMREACH"], report.Played.Keys);
            if (isThistlemoorSwept)
            {
                Assert.Equal(["BreakingObject/KICK", "MovingObject/KICK", "MovingObject/TELEKINESIS"], report.Played["THISTLEMOOR"].Keys);
            }

            Assert.Equal(["BreakingObject/KICK"], report.Played["PRISMREACH"].Keys);
            // Missing lists Thistlemoor first, as the catalogue does, whereas the keys of Played
            // above come in alphabetical order.
            Assert.Equal(
                [.. isThistlemoorSwept ? ["THISTLEMOOR BreakingObject/DANCE"] : Array.Empty<string>(), "PRISMREACH BreakingObject/DANCE"],
                report.Missing);
            Assert.Empty(report.Bosses);
            // The dance no level offers is reported as a problem of the run, although the game
            // itself logged none.
            Assert.True(report.HasProblems);
            Assert.Empty(Problems);
        }
        finally
        {
            AppSettings.Set("App.DevelopmentBuild", false);
        }
    }

    [Fact]
    public void AfterMinutesOfRandomTouchesBackKeysAndPausesAQuestIsStillPlayedThroughAndTheTouchesRunTheirFullTime()
    {
        // On this seed the quest is played through among the random touches well before they end, which must not end them.
        var (report, gameSeconds) = PlayTimed(quests: 1, monkeyMinutes: 12, seed: 24);

        Assert.True(report is { Ended: "completed", QuestsCompleted: >= 1 }, string.Join('\n', report.Stalls));
        Assert.True(gameSeconds >= 12 * 60, $"The run ended after {gameSeconds} game seconds.");
        Assert.All(
            new[] { "taps", "drags", "fingers together" }, kind => Assert.True(report.Monkey.GetValueOrDefault(kind) > 5, kind));
        Assert.False(report.HasProblems, string.Join('\n', Problems));
    }

    [Fact]
    public void DoneWhileTheMapStandsZoomedOutItGoesBackToTheMapCloseUpByItsBackButton()
    {
        // Random touches leave the map as a robot that still wants a quest leaves it: zoomed out on a chosen quest's friends.
        var hands = new HeadlessHands();
        new Robot(new AutoplaySettings(1, 1, DataFolder, false, null, 0, false, []), hands, null).Attach();
        // Stops at the first step on which the selection screen is active, before the first robot
        // can begin a quest. The second robot then takes over the same hands and the same running
        // game.
        while (hands.Step() && Scenes.FindAll<MainMenuSelectionController>().FirstOrDefault() is not { IsActive: true })
        {
        }

        var done = new Robot(new AutoplaySettings(0, 1, DataFolder, false, null, 0, false, []), hands, null);
        done.Attach();
        hands.Run();

        Assert.True(done.Report is { Ended: "completed", QuestsCompleted: 0 }, string.Join('\n', done.Report.Stalls));
        // Shows that the first robot was replaced before it won anything, so the second really
        // started from the zoomed-out map.
        Assert.Equal(0, CustomAchievementManager.Instance.GetNbQuestsCompleted());
    }

    [Fact]
    public void AGameWithEveryRewardEndsWithTheOfferToStartAgainWhichLeadsBackToAFreshMap()
    {
        // Six places with two story and six collection rewards each make 48, the full set the
        // ending needs.
        string[] rewards =
        [
            .. from location in new[] { "Thistlemoor", "Spireshold", "GloamwoodForest", "Brickhaven", "Prismreach", "Nimbuston" }
               from reward in new[] { "Story_1", "Story_2" }.Concat(Enumerable.Range(1, 6).Select(number => $"Collection_{number}"))
               select $"{location}_{reward}",
        ];
        Restart(between: () =>
        {
            Directory.CreateDirectory(DataFolder);
            File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), JsonSerializer.Serialize(
                rewards.ToDictionary(reward => $"ACHIEVEMENT_COMPLETED_{reward}", _ => new Dictionary<string, int> { ["Int"] = 1 })));
        });

        // Null asks for every quest on offer; with all rewards held there is none, so the run goes
        // straight to the ending.
        var report = Play(quests: null);

        Assert.Equal(("completed", 0, true), (report.Ended, report.QuestsCompleted, report.EndingSecond is not null));
        // Both sides are sorted, since the order of the rewards is not part of the check.
        Assert.Equal(rewards.Order(StringComparer.Ordinal), report.Rewards.Order(StringComparer.Ordinal));
        Assert.Empty(report.Notes);
        Assert.Empty(Problems);

        // It came to the ending without playing a quest, so every place, microgame and boss is unmet.
        Assert.Contains("location THISTLEMOOR", report.Missing);
        Assert.Contains("microgame PUZZLE", report.Missing);
        Assert.Contains("boss Krag", report.Missing);
        // Unmet content counts as a problem but not as a fault, so this run differs from the
        // stalled one, which has both.
        Assert.Equal((true, false), (report.HasProblems, report.HasFaults));
    }

    [Fact]
    public void AScreenWithNoWayOnIsReportedAsAStallAfterAMinuteOfGameTime()
    {
        // Puts a bare placeholder in place of the splash screen, so nothing on it leads further
        // and the robot has to give up.
        AddContent("Scenes/Splash.scene.yaml", "children: {Splash: {base: Prefabs/Flow/Placeholders/Screen}}");

        var report = Play(quests: 1);

        Assert.Equal("stalled", report.Ended);
        var stall = Assert.Single(report.Stalls);
        Assert.Equal("SPLASH", stall.Screen);
        // The stall may be noticed a little after the full minute, hence the ten seconds of room.
        Assert.InRange(stall.GameSecond, 60.0, 70.0);
        Assert.Contains("screen SPLASH Opened", stall.State, StringComparison.Ordinal);
        Assert.Equal((true, true), (report.HasProblems, report.HasFaults));
    }

    [Fact]
    public void AChildHammersTheRunButtonWhetherItTakesTapsOrNotKicksOnceASecondAndStillPlaysTheQuestThrough()
    {
        AddContent("Gameplay/ObstacleInfo.json", """
            {"BreakingObject": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]},
             "MovingObject": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]}}
            """);
        var hands = new LandingHands(new HeadlessHands());
        var robot = new Robot(
            new AutoplaySettings(1, 1, DataFolder, false, null, 0, false, AutoplaySettings.DefaultGroup, IsChild: true), hands, null);
        robot.Attach();
        hands.Run();

        Assert.True(robot.Report is { Ended: "completed", QuestsCompleted: 1 }, string.Join('\n', robot.Report.Stalls));
        var runTaps = hands.Landings.Where(landing => landing.Doing == "run").ToList();
        // Both kinds are needed: taps that landed while the button took none, and taps that landed
        // while it was on.
        Assert.Contains(runTaps, landing => landing.IsRunButtonOff);
        Assert.Contains(runTaps, landing => !landing.IsRunButtonOff);
        var runGaps = runTaps.Zip(runTaps.Skip(1), (one, next) => next.Frame - one.Frame).ToList();
        // Takes the most common gap, about 12 frames, so that longer breaks between stretches of
        // running do not upset the check.
        Assert.InRange(runGaps.GroupBy(gap => gap).MaxBy(group => group.Count())!.Key, 11, 13);

        var kicks = hands.Landings.Where(landing => landing.Doing == "kick").ToList();
        Assert.NotEmpty(kicks);
        // Measured between landings, so even the closest two kicks must be a full second of steps
        // apart.
        Assert.All(kicks.Zip(kicks.Skip(1), (one, next) => next.Frame - one.Frame), gap => Assert.True(gap >= Time.StepsPerSecond, $"{gap}"));
    }

    private RunReport Play(
        int? quests, bool looksAtRewards = false, double monkeyMinutes = 0, bool sweeps = false, GameEnums.eLocation? place = null) =>
        PlayTimed(quests, looksAtRewards, monkeyMinutes, sweeps, place: place).Report;

    // Returns game time beside the report, for tests that check how long a run lasted; Play drops
    // it.
    private (RunReport Report, double GameSeconds) PlayTimed(
        int? quests, bool looksAtRewards = false, double monkeyMinutes = 0, bool sweeps = false, int seed = 1,
        GameEnums.eLocation? place = null)
    {
        var hands = new HeadlessHands();
        var settings = new AutoplaySettings(
            quests, seed, DataFolder, false, null, monkeyMinutes, false, AutoplaySettings.DefaultGroup, looksAtRewards, place,
            Sweeps: sweeps);
        var robot = new Robot(settings, hands, null);
        robot.Attach();
        hands.Run();
        return (robot.Report, robot.GameSeconds);
    }

    /// <summary>Headless hands that write down each landing: its frame, what it was in the level, and the run button's state.</summary>
    private sealed class LandingHands(HeadlessHands hands) : IHands
    {
        /// <summary>
        /// The last place where the button could be seen. It is kept while Sight.Find returns
        /// nothing, so a tap on the spot of a hidden button still counts as one on the button.
        /// </summary>
        private Vector2? _buttonPlace;

        public List<(int Frame, string Doing, bool IsRunButtonOff)> Landings { get; } = [];

        public void Run() => hands.Run();

        public void Finger(int finger, TouchPhase phase, Vector2 position, bool isAlone)
        {
            // Only landings inside a level that has a run button are noted; moves, lifts and
            // touches on other screens are just passed on.
            if (phase == TouchPhase.Began && Scenes.FindFirst<GameSceneView>()?.MovementController?.ChaseButton is { } button)
            {
                var isKicking = Scenes.FindFirst<KickMicrogame>() is { IsLive: true };
                _buttonPlace = Sight.Find(button) ?? _buttonPlace;
                var isOnButton = _buttonPlace is { } place && Vector2.Distance(place, position) < 1f;
                // The button goes before the kick: a tap on its place is "run" even while a kick
                // game is live.
                var doing = isOnButton ? "run" : isKicking ? "kick" : "other";
                Landings.Add((Time.Frame, doing, button is not { IsLive: true, IsEnabled: true }));
            }

            // Passed on after the note is made, so the note holds the button's state before the
            // game reacts to this touch.
            hands.Finger(finger, phase, position, isAlone);
        }

        public void Back() => hands.Back();

        public void PutAway(double seconds) => hands.PutAway(seconds);

        public void Close() => hands.Close();
    }
}
