/*
 * Checks how a character moves between behaviours and how its controller plays the clips behind
 * them. A behaviour names an animation id, CharacterAnimationDataManager turns the id into clip
 * data, and the controller plays that clip on the ClipPlayer and calls back when it ends. The
 * ending takes the character back to its stored idle and raises OnBehaviourComplete, which the
 * fixture counts. The table is loaded again for each test, and the last test replaces its content,
 * so the lookups depend on Initialize having run.
 */
namespace SundrelQuest.Tests.Foundation.Characters;

public sealed class CharacterTests : EngineTest
{
    /// <summary>
    /// The lengths here are the time base for the tests below: celebrating takes 1 s, opening the
    /// wings 0.5 s and each laugh clip 0.5 s. Clips marked as loops do not end by themselves, and
    /// the one-shots move the arm evenly to a final height.
    /// </summary>
    private const string Figure = """
        name: Figure
        Zibbet: {}
        CharacterAnimationController: {}
        children:
          Skin:
            ClipPlayer:
              playsAutomatically: false
              clips:
                Base: {length: 1, wrap: loop, Arm: {rotation: wave 5}}
                InGameIdle: {length: 1, wrap: loop, Arm: {rotation: wave 5}}
                InGameWalk: {length: 1, wrap: loop, Arm: {rotation: wave 10}}
                InGameRun: {length: 0.5, wrap: loop, Arm: {rotation: wave 20}}
                InGameCelebrate: {length: 1, Arm: {y: {0: 0, 100%: 10 linear}}}
                CatapultFire: {length: 0.5, Arm: {y: {0: 0, 100%: 5 linear}}}
                OpenWings: {length: 0.5, Arm: {y: {0: 0, 100%: 5 linear}}}
                FlyIdle: {length: 1, wrap: loop, Arm: {rotation: wave 5}}
                FlyingLaugh: {length: 0.5, wrap: loop, Arm: {rotation: wave 5}}
                FlyingLaughIdle: {length: 0.5, wrap: loop, Arm: {rotation: wave 2}}
                SelectionReaction: {length: 0.75, Arm: {y: {0: 0, 100%: 5 linear}}}
            children: {Arm: {}}
        """;

    private readonly Zibbet _zibbet;
    private readonly ClipPlayer _player;
    private int _completions;

    public CharacterTests()
    {
        CharacterAnimationDataManager.Instance.Initialize();
        var figure = Build(Figure);
        _zibbet = figure.GetComponent<Zibbet>()!;
        _player = figure.GetComponentInChildren<ClipPlayer>()!;
        // The ClipPlayer sits on the Skin child, as no builder ran here, so the controller is
        // given it by hand before a behaviour is played.
        _zibbet.AnimationController!.CharacterAnimation = _player;
        _zibbet.OnBehaviourComplete += () => _completions++;
    }

    [Fact]
    public void AReactionEndsOnTheIdleStoredAtItsEndAndReportsOnce()
    {
        _zibbet.PlayIdleBehaviour(new InGameWalkingBehaviour());
        _zibbet.ChangeBehaviour(new InGameCelebratingBehaviour());
        // The idle is swapped while the celebration runs. The reaction must go on undisturbed, and
        // its end must read the idle stored then, running, not the walking one it started from.
        _zibbet.IdleBehaviour = new InGameRunningBehaviour();
        Step();
        Assert.True(_player.IsPlaying("InGameCelebrate"));
        Assert.IsType<InGameCelebratingBehaviour>(_zibbet.CharacterBehaviour);

        // The celebration lasts 1 s, so 1.2 s brings its end and a moment of the following idle,
        // but a single completion.
        StepSeconds(1.2f);

        Assert.IsType<InGameRunningBehaviour>(_zibbet.CharacterBehaviour);
        Assert.True(_player.IsPlaying("InGameRun"));
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ABehaviourOfTheCurrentTypeChangesNothingButStillBecomesTheIdle()
    {
        var walking = new InGameWalkingBehaviour();
        _zibbet.PlayIdleBehaviour(walking);
        var another = new InGameWalkingBehaviour(2f);

        _zibbet.PlayIdleBehaviour(another);

        // A second walking behaviour does not replace the active instance or restart its clip, yet
        // it is stored as the idle for the next return.
        Assert.Same(walking, _zibbet.CharacterBehaviour);
        Assert.Same(another, _zibbet.IdleBehaviour);
        // The active behaviour reads 2 while its clip still runs at 1. Setting the property on the
        // bound behaviour, as below, does reach the clip at once.
        Assert.Equal((2f, 1f), (walking.AnimationSpeed, _player["InGameWalk"]!.Speed));
        walking.AnimationSpeed = 3f;
        Assert.Equal(3f, _player["InGameWalk"]!.Speed);
    }

    [Fact]
    public void EndingWhileTheIdleItselfPlaysReportsWithoutReplaying()
    {
        _zibbet.PlayIdleBehaviour();
        var idle = _zibbet.CharacterBehaviour;

        // Nothing has to be returned to when the idle is what ended, so the same instance stays,
        // but whoever waits for the completion is still told.
        _zibbet.OnCharacterBehaviourEnded();

        Assert.Same(idle, _zibbet.CharacterBehaviour);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ADelayedChangeReplacesAnEarlierOneSurvivesAnImmediateOneAndWaitsOutAPause()
    {
        // The character holds one pending change: the walk due at 1 s displaces the run due at 0.5
        // s, and the immediate idle leaves the pending walk in place. At 0.6 s the run would have
        // shown if it had survived.
        _zibbet.ChangeBehaviour(new InGameRunningBehaviour(), 0.5f);
        _zibbet.ChangeBehaviour(new InGameWalkingBehaviour(), 1f);
        _zibbet.ChangeBehaviour(new InGameIdleBehaviour());
        StepSeconds(0.6f);
        Assert.IsType<InGameIdleBehaviour>(_zibbet.CharacterBehaviour);

        PauseManager.Instance.Pause();
        StepSeconds(1f);
        Assert.IsType<InGameIdleBehaviour>(_zibbet.CharacterBehaviour);
        PauseManager.Instance.Resume();
        // The paused second does not count towards the delay: 0.6 s before and 0.5 s after make
        // 1.1 s, just past the walk's 1 s.
        StepSeconds(0.5f);

        Assert.IsType<InGameWalkingBehaviour>(_zibbet.CharacterBehaviour);
    }

    [Fact]
    public void TheGroupsFootstepsFollowItsPaceAndStopWhenItStands()
    {
        // The loops need real content under their ids, otherwise there would be no sound whose
        // state could be checked.
        foreach (var loop in (string[])[InGameZibbetMovementBehaviour.SFX_WALK_ID, InGameZibbetMovementBehaviour.SFX_RUN_ID])
        {
            AddContent(loop + ".wav", SoundRecorder.SteadyWave(0.2f, 0.5f));
        }

        var audio = Tolvo.Audio.AudioManager.Instance!;
        _zibbet.PlayIdleBehaviour(new InGameWalkingBehaviour());
        Assert.True(audio.IsLoopingSFXPlaying(InGameZibbetMovementBehaviour.SFX_WALK_ID));

        _zibbet.PlayIdleBehaviour(new InGameRunningBehaviour());
        // A change of pace stops the old loop immediately, so walking and running steps do not
        // overlap.
        Assert.False(audio.IsLoopingSFXPlaying(InGameZibbetMovementBehaviour.SFX_WALK_ID));
        Assert.True(audio.IsLoopingSFXPlaying(InGameZibbetMovementBehaviour.SFX_RUN_ID));

        _zibbet.PlayIdleBehaviour(new InGameIdleBehaviour());
        // Standing still is checked after two seconds, so the running loop is allowed time to end
        // and need not stop on the same frame.
        StepSeconds(2f);
        Assert.False(audio.IsLoopingSFXPlaying(InGameZibbetMovementBehaviour.SFX_RUN_ID));
    }

    [Fact]
    public void OpeningTheWingsLeavesTheCharacterHovering()
    {
        _zibbet.ChangeBehaviour(new OpenWingsBehaviour());
        Step();
        Assert.True(_player.IsPlaying("OpenWings"));

        // The opening clip takes 0.5 s. By 0.7 s the character hovers without the test having
        // asked for FlyIdle, and the opening has counted as one completion.
        StepSeconds(0.7f);

        Assert.IsType<FlyIdleBehaviour>(_zibbet.CharacterBehaviour);
        Assert.True(_player.IsPlaying("FlyIdle"));
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void TheThiefLaughsAloudTwiceThenQuietlyTwiceEachForOneClip()
    {
        _zibbet.PlayIdleBehaviour(new FlyingLaughBehaviour());
        List<string> shown = [];
        for (var frame = 0; frame < 150; frame++)
        {
            Step();
            var now = _player.IsPlaying("FlyingLaugh") ? "laugh" : _player.IsPlaying("FlyingLaughIdle") ? "quiet" : "none";
            // Only changes are recorded, so two plays of one clip in a row appear as one entry,
            // and a frame without either clip would add "none".
            if (shown.Count == 0 || shown[^1] != now)
            {
                shown.Add(now);
            }
        }

        // Two 0.5 s laughs fill the first second and two quiet ones the next. At sixty frames a
        // second the 150 frames cover 2.5 s, which reaches the second round of laughing.
        Assert.Equal(["laugh", "quiet", "laugh"], shown);
    }

    [Fact]
    public void ASelectionReactionKnowsItsLengthOnlyOnceBound()
    {
        var reaction = new MainMenuSelectionBehaviour(GameEnums.eCharacter.GLENSILK);
        // The length comes from the clip, which is unknown until a character takes the behaviour,
        // so code that reads it earlier gets 0. Binding alone is enough, with no step needed, to
        // give the clip's 0.75 s.
        Assert.Equal(0f, reaction.AnimationLength);

        _zibbet.ChangeBehaviour(reaction);

        Assert.Equal(0.75f, reaction.AnimationLength);
    }

    [Fact]
    public void TheControllerCallsBackOnceForTheFirstEntryAndForgetsAReplacedRequest()
    {
        var table = CharacterAnimationDataManager.Instance;
        var controller = _zibbet.AnimationController!;
        List<string> ended = [];
        controller.PlayAnimation([table.GetAnimationData("InGameCelebrate"), table.GetAnimationData("Base")], name => ended.Add("first " + name));
        // This request replaces the first before a frame has run, so no name with "first" may turn
        // up. Its callback belongs to CatapultFire; the looping Base behind it stays silent.
        controller.PlayAnimation([table.GetAnimationData("CatapultFire"), table.GetAnimationData("Base")], name => ended.Add(name));

        StepSeconds(2f);
        // A null entry, as an unknown id would give, is skipped and the walk plays. It loops, so
        // this request adds nothing to the list.
        controller.PlayAnimation([null, table.GetAnimationData("InGameWalk")], name => ended.Add(name));
        StepSeconds(2f);

        Assert.Equal(["CatapultFire"], ended);
        Assert.Equal("InGameWalk", controller.CharacterCurrentAnimation?.AnimationId);
    }

    [Fact]
    public void TheShippedTableHoldsEveryAnimationTheBehavioursAskFor()
    {
        string[] asked =
        [
            IdleBehaviour.IDLE_ANIMATION_ID, InGameIdleBehaviour.IDLE_ANIMATION_ID, InGameReadyBehaviour.IDLE_ANIMATION_ID,
            InGameWalkingBehaviour.IDLE_ANIMATION_ID, InGameRunningBehaviour.IDLE_ANIMATION_ID, InGameSuperRunBehaviour.IDLE_ANIMATION_ID,
            InGameCelebratingBehaviour.CELEBRATE, MainMenuIdleBehaviour.ANIMATION_DATA_NAME, MainMenuSelectionBehaviour.SELECTION_BEHAVIOUR,
            CatapultStartAimingBehaviour.START_AIMING_ANIMATION_ID, CatapultFireBehaviour.FIRE_ANIMATION_ID,
            OpenWingsBehaviour.OPEN_WINGS_ANIMATION_ID, FlyIdleBehaviour.ANIMATION_DATA_NAME, CollisionBehaviour.COLLISION_ANIMATION_ID,
            TelekinesisStartBehaviour.START_TELEKINESIS, TelekinesisIdleBehaviour.ANIMATION_DATA_NAME, SlowFlyingBehaviour.IDLE_ANIMATION_ID,
            MediumFlyingBehaviour.IDLE_ANIMATION_ID, FastFlyingBehaviour.IDLE_ANIMATION_ID, FlyStopBehaviour.ANIMATION,
            FlyingScreamBehaviour.ANIMATION, FlyingLaughBehaviour.ANIMATION_LAUGH, FlyingLaughBehaviour.ANIMATION_IDLE,
        ];

        // The clips that a level waits for must end by themselves.
        string[] waitedFor = ["InGameCelebrate", "FlyStop", "CatapultFire", "SelectionReaction", "OpenWings"];

        // The distinct count catches two behaviours that share an id by accident, which the
        // lookups below would not notice. It must be raised along with the list.
        Assert.Equal(23, asked.Distinct().Count());
        Assert.All(asked, id => Assert.NotNull(CharacterAnimationDataManager.Instance.GetAnimationData(id)));
        // Waiting for the end of a looping clip would never finish, so these entries must not be
        // loops.
        Assert.All(waitedFor, id => Assert.NotEqual(ClipWrap.Loop, CharacterAnimationDataManager.Instance.GetAnimationData(id)!.AnimationWrapMode));
        Assert.Empty(Problems);
    }

    [Fact]
    public void TheTableReaderFillsGapsAndSkipsWhatItCannotUse()
    {
        // The constructor has already loaded the shipped table, so Initialize has to run again
        // after this content takes its place.
        AddContent("XML/CharacterAnimations.xml", """
            <table>
              <animation id="Plain"/>
              <animation id="Odd" name="OddClip" wrapMode="loop" in="Start" out="End" crossfade="FALSE"/>
              <animation name="NoId"/>
              <other id="Other"/>
              <group><animation id="Nested"/></group>
            </table>
            """);

        var table = CharacterAnimationDataManager.Instance;
        table.Initialize();

        var plain = table.GetAnimationData("Plain")!;
        // With nothing but an id, the clip name falls back to the id, the clip plays once,
        // crossfading is on and there is no lead-in clip.
        Assert.Equal(("Plain", ClipWrap.Once, true, ""), (plain.AnimationName, plain.AnimationWrapMode, plain.ShouldUseCrossfade, plain.InAnimationName));
        var odd = table.GetAnimationData("Odd")!;
        // The lower-case "loop" is not taken as the loop mode and falls back to Once, whereas
        // "FALSE" is understood despite its capitals.
        Assert.Equal(("OddClip", ClipWrap.Once, false, "Start", "End"),
            (odd.AnimationName, odd.AnimationWrapMode, odd.ShouldUseCrossfade, odd.InAnimationName, odd.OutAnimationName));
        // Entries count only as animation elements directly under the root, so another tag and a
        // nested one are both absent.
        Assert.All(["Other", "Nested", ""], id => Assert.Null(table.GetAnimationData(id)));
        // A failed lookup returns null and also reports a problem, which is why this test expects
        // entries in Problems where others demand none.
        Assert.Contains(Problems, problem => problem.Contains("The specified animationId (Nested) isn't defined.", StringComparison.Ordinal));
    }
}
