/*
 * Plays the dance microgame in stepped time and checks its rounds, timer, hint hand, pause, notes
 * and outro. The broad tests make an obstacle with MakeMimkin, give it a Zibbet, set
 * DANCE_MICROGAME_STATE and only then look up the running game; narrower ones build a
 * NoteController, a DanceNote or a bare DanceMicrogame alone. StepSeconds moves time on and
 * Host.Tap presses a note at its current screen position, so the order of waits, taps and
 * assertions matters.
 */
using Tolvo.Configurations;
using Tolvo.Sprites;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames.Dance;

public sealed class DanceMicrogameTests : MicrogamePlayTest
{
    /// <summary>
    /// The edges make a view 1366 by 768 units around the origin. The limits in OnScreen and the
    /// boxes of the grid test are chosen to fit it.
    /// </summary>
    public DanceMicrogameTests() =>
        (LeftEdgeOfCamera, RightEdgeOfCamera, BottomEdgeOfCamera, TopEdgeOfCamera) = (-683f, 683f, -384f, 384f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TappingEveryNoteOfEveryRoundDancesBetweenRoundsAndEndsWithTheMimkinWonOver(bool confetti)
    {
        // Not the first dance, so that no introduction is asked of a voice this test has not loaded.
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.DANCE, false);
        var completed = 0;
        // The callback counts instead of setting a flag, so a second completion would show up as
        // 2.
        var obstacle = MakeMimkin(() => completed++);
        var skin = (DanceSkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.DANCE)!;
        // Set before the dance state starts; the shower check near the end expects confetti
        // exactly when this is true.
        skin.PlayConfetti = confetti;
        var rozi = MakeZibbet("PoppaRozi", obstacle.ZibbetTransform!.Position);
        obstacle.CurrentZibbet = rozi;
        obstacle.SetCurrentState("DANCE_MICROGAME_STATE");

        // The puppet waits a second before the first round; only then does the clock start.
        StepSeconds(0.5f);
        var game = Running<DanceMicrogame>(obstacle)!;
        Assert.Equal(0, TimerStarts);
        // 0.5 + 0.7 = 1.2 seconds have now passed, just beyond the one-second wait.
        StepSeconds(0.7f);
        Assert.Equal(1, TimerStarts);
        Assert.Equal([2, 2, 1], game.RoundInfo);

        var puppet = game.DanceAnimation!;
        List<int> dances = [];
        // Pairs of round index and expected note count, matching the RoundInfo of 2, 2 and 1
        // checked above.
        foreach (var (round, notes) in new[] { (0, 2), (1, 2), (2, 1) })
        {
            Assert.Equal((round, notes), (game.CurrentRound, game.NoteController!.ActiveNotes.Count));
            // Read before the taps, because finishing a round replaces the index with that of the
            // dance now shown.
            var before = game.LastAnimationIndex;
            TapEveryNote(game);
            if (round < 2)
            {
                Assert.NotEqual(before, game.LastAnimationIndex);
                dances.Add(game.LastAnimationIndex);
                // The puppet stands in for the Zibbet during a dance, so exactly one of the two is
                // active.
                Assert.True(puppet.SceneObject.IsActive && !rozi.SceneObject.IsActive);
                Assert.True(puppet.IsPlaying(DanceMicrogame.DANCE_ANIMATION_NAMES[game.LastAnimationIndex]));
            }
            else
            {
                // The last round goes without a dance.
                Assert.Equal(before, game.LastAnimationIndex);
            }
        }

        // The clock stops with the last tapped note, before any time is given to the ending.
        Assert.Equal(1, TimerStops);
        StepSeconds(1.5f);
        Assert.True(rozi.SceneObject.IsActive);
        Assert.False(Running<DanceMicrogame>(obstacle).Exists());
        Assert.Equal(1, completed);
        // Checked again after the game is gone, so an ending that starts or stops the clock a
        // second time fails here.
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        // The right player is found by a clip it owns, DanceDizzy, and must be playing a different
        // one, DanceHappy, a second later.
        var mimkin = obstacle.Skin.GetComponentsInChildren<ClipPlayer>().First(player => player.HasClip("DanceDizzy"));
        StepSeconds(1f);
        Assert.True(mimkin.IsPlaying("DanceHappy"));
        var shower = obstacle.GetComponentInChildren<ConfettiController>()!.ConfettiParticles;
        // One playing particle system is enough to count as a shower; with confetti false, none
        // may play.
        Assert.Equal(confetti, shower.Exists(particles => particles.IsPlaying));
        Assert.True(Problems.Length == 0, string.Join("\n", Problems));
    }

    /// <summary>
    /// The hint is timed from the start of the round, not of the state: the one-second wait comes
    /// first, so the round is about 0.1 seconds old after the opening 1.1 seconds.
    /// </summary>
    [Fact]
    public void TheHandTapsARemainingNoteFiveSecondsIntoARoundAndThatNoteWaitsForTheChild()
    {
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.DANCE, false);
        var obstacle = MakeMimkin(null);
        obstacle.CurrentZibbet = MakeZibbet("PoppaRozi", obstacle.ZibbetTransform!.Position);
        obstacle.SetCurrentState("DANCE_MICROGAME_STATE");
        StepSeconds(1.1f);
        var notes = Running<DanceMicrogame>(obstacle)!.NoteController!;
        var hint = notes.TapHint!;

        // 1.1 + 4.4 = 5.5 seconds in the state is about 4.5 in the round, too early for the hand;
        // the next 0.7 bring it to about 5.2, past the five.
        StepSeconds(4.4f);
        Assert.False(hint.Hand!.IsActive);
        StepSeconds(0.7f);
        Assert.True(hint.Hand.IsActive);
        // The hint is parented to the note it points at, which is how that note is recognised;
        // Single also fails if no active note carries it.
        var pointed = notes.ActiveNotes.Single(note => hint.Transform.Parent == note.Transform);
        var place = pointed.Transform.Position;
        // A full second would carry a drifting note away, so an equal position proves that it is
        // held. The tap below can therefore reuse the stored place.
        StepSeconds(1f);
        Assert.Equal(place, pointed.Transform.Position);

        Host.Tap(ScreenOf(place));
        StepSeconds(0.5f);
        Assert.False(hint.Hand.IsActive);
        Assert.DoesNotContain(pointed, notes.ActiveNotes);
    }

    [Fact]
    public void PausingHoldsTheNotesTheTimersAndTheOpeningsTurnIntoItsLoopUntilPlayGoesOn()
    {
        CustomSaveManager.Instance.SetFirstTimeMicrogame(eMicrogame.DANCE, false);
        var obstacle = MakeMimkin(null);
        obstacle.CurrentZibbet = MakeZibbet("PoppaRozi", obstacle.ZibbetTransform!.Position);
        obstacle.SetCurrentState("DANCE_MICROGAME_STATE");
        var audio = Tolvo.Audio.AudioManager.Instance!;
        Step();
        var game = Running<DanceMicrogame>(obstacle)!;
        var music = game.DanceMusic!;
        // NextState names the part that will follow the one playing: LOOP while START plays, then
        // END while LOOP plays.
        Assert.Equal(("VSMQ_M_Dance_START", DanceMusic.eState.LOOP), (audio.PlayingMusicClipName, music.NextState));

        // Long enough to pass the one-second wait and have a note out of HIDDEN, whose position
        // and turn can be compared.
        StepSeconds(1.5f);
        var note = game.NoteController!.ActiveNotes.First(note => note.State != DanceNote.eState.HIDDEN);
        PauseManager.Instance.Pause();
        var (place, turn) = (note.Transform.Position, note.Transform.LocalEulerAngles.Z);
        // This outlasts both the START track and the five seconds of the hint, so either would
        // show if it ignored the pause.
        StepSeconds(music.StartTrack!.Length + 6f);
        Assert.Equal((place, turn), (note.Transform.Position, note.Transform.LocalEulerAngles.Z));
        Assert.False(game.NoteController.TapHint!.Hand!.IsActive);
        Assert.Equal("VSMQ_M_Dance_START", audio.PlayingMusicClipName);

        PauseManager.Instance.Resume();
        // A single step suffices for the music to change and the note to turn again; START is not
        // waited out anew.
        Step();
        Assert.Equal(("VSMQ_M_Dance_LOOP", DanceMusic.eState.END), (audio.PlayingMusicClipName, music.NextState));
        Assert.NotEqual(turn, note.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void TheSwarmWonOverByTheDanceGetsItsConfettiAndFliesOffBeforeTheObstacleCompletes()
    {
        var completed = 0;
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/Nibblemotes")!)).GetComponent<ObstacleContext>()!;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, () => completed++, 0f);
        obstacle.SelectMicrogame(eMicrogame.DANCE);
        var swarm = ((NibblemoteSkin)obstacle.Skin!).Nibblemotes[0];
        var start = swarm.Transform.Position;

        // Goes straight to the outro without playing a dance, so what follows comes from this
        // state alone.
        obstacle.SetCurrentState("DANCE_OUTRO_STATE");
        var confetti = obstacle.GetComponentInChildren<ConfettiController>()!.ConfettiParticles;
        // The confetti is bracketed in time: none at 0.9 seconds, some at 1.1. By then the swarm
        // has moved, yet the obstacle is not complete.
        StepSeconds(0.9f);
        Assert.DoesNotContain(confetti, particles => particles.IsPlaying);
        StepSeconds(0.2f);
        Assert.Contains(confetti, particles => particles.IsPlaying);
        Assert.NotEqual(start, swarm.Transform.Position);
        Assert.Equal(0, completed);

        // The ten seconds are only an upper limit; if they run out, the count below is still 0 and
        // the test fails.
        StepUntil(() => completed > 0, 10f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void WithoutPathsTheNotesStandInAGridAroundTheDancersAndARoundOfNoneStillShowsOne()
    {
        var controller = Build("{NoteController: {noteContainer: ./Notes}, children: {Notes: {}}}").GetComponent<NoteController>()!;
        var rounds = 0;
        // A box's second vector is its full size, so this one covers x -520 to -320 and y -250 to
        // -50, and the target x 60 to 260 and y 30 to 230.
        var dancer = new Bounds(new Vector3(-420f, -150f, 0f), new Vector3(200f, 200f, 10f));
        var target = new Bounds(new Vector3(160f, 130f, 0f), new Vector3(200f, 200f, 10f));
        controller.Initialize(() => rounds++, dancer, target, 1);

        // Of the 4 by 2 cells, the top-left one and the two whose middles lie in the boxes stay empty.
        var places = controller.DanceNotes.Select(note => note.Transform.Position).ToList();
        // 4 × 2 = 8 cells, less the corner and the two covered by boxes, leaves 5.
        Assert.Equal(5, places.Count);
        Assert.DoesNotContain(places, place => place.X < -400f && place.Y > 0f);
        // Contains also tests depth, and the boxes reach only from -5 to 5 in Z. Flattening the
        // place keeps a note at another depth from passing unnoticed.
        Assert.DoesNotContain(places, place => dancer.Contains(place with { Z = 0f }) || target.Contains(place with { Z = 0f }));

        controller.StartRound(0);
        StepSeconds(1.5f);
        var note = Assert.Single(controller.ActiveNotes);
        Assert.Equal(DanceNote.eState.IDLE, note.State);
        Host.Tap(ScreenOf(note.Transform.Position));
        StepSeconds(0.5f);
        Assert.Equal(1, rounds);
        Assert.Empty(controller.ActiveNotes);
    }

    [Fact]
    public void ANoteAtTheEndOfItsWayStartsOverOnANewOneAndWaitsToBeTapped()
    {
        // Both ways lie wholly between 300 and 400 units from the middle, one on each side, so the
        // distance from x = 0 tells whether the note is on a way.
        var controller = Build("""
            NoteController: {noteContainer: ./Notes, paths: [./Left, ./Right]}
            children:
              Notes: {}
              Left: {BezierPath: {points: [[-400, 0, 0], [-380, 40, 0], [-320, 40, 0], [-300, 0, 0]]}}
              Right: {BezierPath: {points: [[300, 0, 0], [320, 40, 0], [380, 40, 0], [400, 0, 0]]}}
            """).GetComponent<NoteController>()!;
        var rounds = 0;
        controller.Initialize(() => rounds++, default, default, 1);
        controller.StartRound(1);
        var note = Assert.Single(controller.ActiveNotes);
        var waysDone = 0;
        note.OnPathCompleted += _ => waysDone++;

        // Each way takes about half a second at the note's speed; several go by without a tap, the note on one or the other.
        StepSeconds(3f);
        // Three seconds at about half a second a way allow at most 6; the lower limit leaves room
        // for the note's appearance and changes of way.
        Assert.InRange(waysDone, 3, 6);
        Assert.Equal((DanceNote.eState.IDLE, true, 0), (note.State, note.Button!.SceneObject.IsActive, rounds));
        // One unit of slack on either side of 300 to 400 absorbs rounding at the ends.
        Assert.InRange(Math.Abs(note.Transform.Position.X), 299f, 401f);
        Assert.Contains(note, controller.ActiveNotes);

        Host.Tap(ScreenOf(note.Transform.Position));
        StepSeconds(0.5f);
        Assert.Equal(1, rounds);
    }

    [Fact]
    public void ATappedNoteGlowsAndFadesFromSeenToGoneBeforeItCounts()
    {
        var note = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>(NoteController.DANCE_NOTE_TEMPLATE_PATH)!)).GetComponent<DanceNote>()!;
        var tapped = 0;
        note.Initialize(_ => tapped++);
        note.Show(null, 0f);
        StepSeconds(0.6f);
        // Single also checks that the note shows exactly one of its shapes.
        var shape = note.Sprites.Single(sprite => sprite.SceneObject.IsActive);
        // Kept from before the tap, since the pushed sprite's name is this one plus a suffix.
        var name = shape.CurrentSprite;

        Host.Tap(ScreenOf(note.Transform.Position));
        Step();
        Assert.Equal(name + DanceNote.PUSHED_SPRITE_SUFFIX, shape.CurrentSprite);
        StepSeconds(0.1f);
        // Two samples 0.1 seconds apart show a gradual fade: the second must be at least 0.05
        // lower, while the tap is still not counted.
        var early = shape.Alpha;
        StepSeconds(0.1f);
        Assert.InRange(early, 0.3f, 1f);
        Assert.InRange(shape.Alpha, 0f, early - 0.05f);
        Assert.Equal(0, tapped);
        StepSeconds(0.2f);
        Assert.Equal((1, DanceNote.eState.HIDDEN), (tapped, note.State));
        Assert.False(note.Button!.SceneObject.IsActive);

        // Shown again, it looks as it did before the tap.
        note.Show(null, 0f);
        // A note is reused after it was hidden, so Show must undo both the faded alpha and the
        // pushed sprite.
        Assert.Equal(1f, shape.Alpha);
        Assert.DoesNotContain(note.Sprites, sprite => sprite.CurrentSprite!.EndsWith(DanceNote.PUSHED_SPRITE_SUFFIX, StringComparison.Ordinal));
    }

    [Fact]
    public void TheRoundsComeFromTheSkinThenTheConfigurationThenThreeOfOneAndNoRoundIsOfNone()
    {
        var game = Spawn<DanceMicrogame>();
        // A round of 0 notes is raised to 1, so [3, 0] reads as [3, 1].
        game.ReadRoundInfo([3, 0]);
        Assert.Equal([3, 1], game.RoundInfo);
        // Run before the custom file is written below, so that the default of three single notes
        // is what remains.
        game.ReadRoundInfo([]);
        Assert.Equal([1, 1, 1], game.RoundInfo);

        var tuning = ConfigurationManager.Instance;
        tuning.UpdateCustomFile($"{{\"{DanceMicrogame.ROUND_INFO_KEY}\": [2, 4]}}");
        game.ReadRoundInfo(null);
        Assert.Equal([2, 4], game.RoundInfo);
    }

    [Fact]
    public void ADanceIsNeverTheOneDancedJustBefore()
    {
        // -1 stands for no dance so far and leaves all three open; a last of 1 leaves only 0 and
        // 2.
        for (var last = -1; last < 3; last++)
        {
            // 200 draws make it practically certain that each permitted index turns up, so the
            // sets can be compared exactly.
            var drawn = Enumerable.Range(0, 200).Select(_ => DanceMicrogame.NextDanceIndex(last, 3)).ToHashSet();
            Assert.Equal(Enumerable.Range(0, 3).Where(index => index != last).ToHashSet(), drawn);
        }
    }

    [Fact]
    public void TheContentCheckRefusesANoteOrADanceBossThatMovesAtNoSpeed()
    {
        Assert.Empty(Build("{DanceNote: {moveSpeed: 240}}").GetComponent<DanceNote>()!.FindProblems());
        Assert.Single(Build("{DanceNote: {moveSpeed: 0}}").GetComponent<DanceNote>()!.FindProblems());
        Assert.Single(Build("{BossDanceSkinComponent: {movementSpeed: 0}}").GetComponent<BossDanceSkinComponent>()!.FindProblems());
    }

    /// <summary>The shipped Mimkin, set for the dance, its focus where the level puts it.</summary>
    private ObstacleContext MakeMimkin(Action? onComplete)
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/Mimkin")!)).GetComponent<ObstacleContext>()!;
        obstacle.Name = "Mimkin";
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, onComplete, 0f);
        obstacle.Transform.Position = new Vector3(300f, 0f, 0f);
        // The microgame is selected here, before the callers set the dance state and before the
        // first test asks the skin for its dance component.
        obstacle.SelectMicrogame(eMicrogame.DANCE);
        CountTimer(obstacle);
        return obstacle;
    }

    /// <summary>Taps the notes of the round as they show, each where it is at that moment.</summary>
    private void TapEveryNote(DanceMicrogame game)
    {
        var notes = game.NoteController!;
        // The tries bound the loop if no note becomes tappable: 400 waits of 0.1 seconds are 40
        // seconds. It then ends quietly, and the caller's assertions report the failure.
        for (var tries = 0; tries < 400 && notes.ActiveNotes.Count > 0 && game.CurrentRound < game.RoundInfo.Count; tries++)
        {
            var round = game.CurrentRound;
            // A note is tapped only when it is shown, enabled and inside the view; otherwise the
            // loop lets time pass and looks again.
            if (notes.ActiveNotes.FirstOrDefault(note => note.State != DanceNote.eState.HIDDEN && note.Button!.IsEnabled && OnScreen(note)) is { } note)
            {
                Host.Tap(ScreenOf(note.Transform.Position));
                StepSeconds(0.4f);
                // Once the round has changed, ActiveNotes may hold the next round's notes.
                // Returning here lets the caller check the dance between rounds before those are
                // tapped.
                if (game.CurrentRound != round)
                {
                    return;
                }
            }
            else
            {
                StepSeconds(0.1f);
            }
        }
    }

    /// <summary>
    /// The limits lie 43 units inside the side edges and 34 inside the top and bottom, so a note
    /// half out of view is left for later.
    /// </summary>
    private static bool OnScreen(DanceNote note) => note.Transform.Position is { X: > -640f and < 640f, Y: > -350f and < 350f };
}
