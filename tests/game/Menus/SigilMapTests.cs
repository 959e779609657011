/*
 * Plays the quest map from set-up to payoff: SigilMap.Initialize hands quests to places, buttons
 * appear or fly in, a tap starts a quest, and fireworks and a voice line close a place. Tests
 * build the shared Map scene or a smaller one, make quests with the Quest helper and move time on
 * with Step and its variants. The constructor must run first because the scene names two sounds it
 * adds and taps need its camera. Taps go through the host's input, while voice lines are caught by
 * a Listener and ended by hand. Icon tests at the end build MimkinIconController without a map.
 */
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.Cameras;
using Tolvo.Sprites;
using Tolvo.TouchInput;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Menus;

/// <summary>The quest map: which quest each place offers, how its button comes and goes, and the payoffs of a finished place.</summary>
public sealed class SigilMapTests : GameTest
{
    // Two places; the first has an entrance path for collection quests, the second has none and bounces in.
    private const string Map = """
        SigilMap: {m_SigilMapLocations: [./Thistlemoor, ./Spireshold]}
        children:
          Thistlemoor:
            position: [-200, 0, 0]
            SigilMapLocation: {m_Location: THISTLEMOOR, m_Fireworks: [./Fireworks], m_NewCollectionQuestSFX: Audio/SFX/New, m_NewStoryQuestSFX: Audio/SFX/Story}
            children:
              Fireworks: {ParticleEmitter: {rate: 40, duration: 1.5, playsAutomatically: false}}
              Button:
                QuestButton: {m_EntrancePath: ./Path, m_FloatingParticles: ./Motes}
                BoxCollider: {size: [140, 140, 40], center: [0, 20, 0]}
                children:
                  Art: {MeshRenderer: {}, TolvoSprite: {atlasData: Atlases/Art/Menus/Map/Buttons/Thistlemoor}}
                  Motes: {ParticleEmitter: {rate: 5}}
                  Pop:
                    BouncyScale: {m_ItemToScale: ., m_StartScale: [0.2, 0.2, 1], m_EndScale: [1, 1, 1], m_TimeBounceToEnd: 0.2, m_BounceValues: [{scale: [1.2, 1.2, 1], timeToBounce: 0.2}]}
                    children: {Disc: {MeshRenderer: {}}}
                  Icon:
                    MimkinIconController: {m_Pointer: ./Pin}
                    children: {Picture: {MeshRenderer: {}}, Pin: {position: [0, -100, 0]}}
                  Path: {BezierPath: {points: [[-630, 0, 0], [-400, 300, 0], [-100, 200, 0], [0, 0, 0]]}}
          Spireshold:
            position: [200, 0, 0]
            SigilMapLocation: {m_Location: SPIRESHOLD, m_NewCollectionQuestSFX: Audio/SFX/New, m_NewStoryQuestSFX: Audio/SFX/Story}
            children:
              Button:
                QuestButton: {}
                BoxCollider: {size: [140, 140, 40]}
                children:
                  Art: {MeshRenderer: {}, TolvoSprite: {atlasData: Atlases/Art/Menus/Map/Buttons/Thistlemoor}}
        """;

    /// <summary>
    /// Kept so that Tap can turn a button's world position into a screen point; the same camera is
    /// made the CameraManager's main camera.
    /// </summary>
    private readonly Camera _camera;

    /// <summary>
    /// The sounds are registered before any test builds Map, whose places refer to them by path.
    /// The camera sits at z -1000, in front of buttons that lie at z 0, and the touch manager is
    /// created up front so the first tap already has it.
    /// </summary>
    public SigilMapTests()
    {
        AddContent("Audio/SFX/New.wav", SoundRecorder.SteadyWave(0.2f, 1f));
        AddContent("Audio/SFX/Story.wav", SoundRecorder.SteadyWave(0.3f, 1f));
        _camera = Build("{position: [0, 0, -1000], Camera: {isMain: true, orthographicSize: 384}}").GetComponent<Camera>()!;
        CameraManager.Instance.MainCamera = _camera;
        TouchManager.PrewarmInstance();
    }

    /// <summary>
    /// Loaded by the same path the places use, so the clip can be matched against what the audio
    /// manager is playing. The tests rely on repeated loads giving clips that compare equal.
    /// </summary>
    private static AudioClip NewSound => Resources.Load<AudioClip>("Audio/SFX/New")!;

    private static AudioClip StorySound => Resources.Load<AudioClip>("Audio/SFX/Story")!;

    [Fact]
    public void EachPlaceOffersItsFirstQuestAndOnlyTheFirstTapStartsOne()
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        // Two quests share THISTLEMOOR and the story quest comes first in the list, so it is the
        // one offered. SPIRESHOLD gets none, which leaves one active place and its button switched
        // off.
        var first = Quest(eLocation.THISTLEMOOR, eQuestReward.STORY, isNew: false);
        var triggered = 0;
        map.OnQuestTriggered += () => triggered++;

        // A second set-up of the same map subscribes again; the tap must still count once.
        map.Initialize([first, Quest(eLocation.THISTLEMOOR, eQuestReward.COLLECTION, isNew: false)]);
        map.Initialize([first, Quest(eLocation.THISTLEMOOR, eQuestReward.COLLECTION, isNew: false)]);
        Step(2);

        Assert.Equal([eLocation.THISTLEMOOR], map.ActiveLocations.Select(location => location.Location));
        Assert.Same(first, map.ActiveLocations[0].Quest);
        Assert.False(map.GetButtonForLocation(eLocation.SPIRESHOLD)!.SceneObject.IsActiveSelf);
        Assert.Same(map.ActiveLocations[0], map.GetMapForCharacter(eCharacter.BARLEYTON));
        var button = map.GetButtonForLocation(eLocation.THISTLEMOOR)!;
        // With a single active place, the map's hint is that place's button.
        Assert.Equal(button.GetHintPosition(), map.GetHintPosition());

        // The first tap disables the buttons of both places, even the one already switched off, so
        // the second tap lands on a disabled button and the count stays at 1.
        Tap(button);
        Tap(button);

        Assert.Equal(1, triggered);
        Assert.Same(first, QuestDefinition.CurrentQuest);
        Assert.All(map.m_SigilMapLocations, location => Assert.False(location.QuestButton!.IsEnabled));
    }

    [Fact]
    public void TheMapReadsAsItLoadsTheAtlasOfAPuppetOnAButtonThatWaitsSwitchedOff()
    {
        // A collection quest's button, with its Mimkin, is first switched on as the map opens, in play; a copy of a puppet
        // reads its atlas as it is made. A mistake in the atlas shows when it is read: as the menu loads.
        AddContent("Atlases/Thief.yaml", "TolvoSpriteAtlasData: {sprites: []}");

        // Nothing here activates the button or advances a frame, so the reported problem can come
        // only from building the map.
        Build("""
            SigilMap: {}
            children: {Button: {active: false, children: {Thief: {PuppetRenderer: {atlas: Atlases/Thief}}}}}
            """);

        Assert.Matches(@"Thief\.yaml.*no resolution", Assert.Single(Problems));
    }

    [Fact]
    public void AMapWithoutPlacesOrQuestsOffersNothingAndGivesNoHint()
    {
        // This map has no places at all, so the quest passed in has nowhere to go and is dropped.
        var empty = Build("SigilMap: {}").GetComponent<SigilMap>()!;
        empty.Initialize([Quest(eLocation.THISTLEMOOR, eQuestReward.STORY, isNew: true)]);
        // Despite its name, this counts OnQuestTriggered calls. TriggerQuest raises the event even
        // when the map offers no quest, so it ends at 1.
        var disabled = 0;
        empty.OnQuestTriggered += () => disabled++;
        empty.TriggerQuest();

        // The second case has places but an empty quest list: both buttons must be switched off,
        // and the hint is null as on the empty map.
        var map = Build(Map).GetComponent<SigilMap>()!;
        map.Initialize([]);

        Assert.Equal((0, 1), (empty.ActiveLocations.Count, disabled));
        Assert.Null(empty.GetHintPosition());
        Assert.Null(map.GetHintPosition());
        Assert.All(map.m_SigilMapLocations, location => Assert.False(location.QuestButton!.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void ANewCollectionQuestFliesInAlongItsPathWhileANewStoryQuestBouncesInEachWithItsSound()
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        var collection = Quest(eLocation.THISTLEMOOR, eQuestReward.COLLECTION, isNew: true);
        var story = Quest(eLocation.SPIRESHOLD, eQuestReward.STORY, isNew: true);
        var fly = map.GetButtonForLocation(eLocation.THISTLEMOOR)!;
        var bounce = map.GetButtonForLocation(eLocation.SPIRESHOLD)!;

        // The path is a child of the button that flies along it, so its world points are read
        // before Initialize, while the button is at rest. Summing the distances between
        // neighbouring points gives the flight's length.
        var path = fly.m_EntrancePath!;
        path.PreCalculatePoints();
        var points = path.PathWorldPoints;
        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        // Taken before Initialize so that the first step counts towards the flight time.
        var started = Time.Elapsed;

        map.Initialize([collection, story]);
        Step();

        Assert.True(AudioManager.Instance!.IsSFXPlaying(NewSound));
        Assert.True(AudioManager.Instance.IsSFXPlaying(StorySound));
        // The path starts at -630 relative to a button resting at -200, so the flight begins near
        // x = -830; one frame later the button must still be well left of -500.
        Assert.True(fly.Transform.Position.X < -500f);
        // In flight the badge's own renderer and the floating particles are off.
        Assert.False(fly.GetComponentInChildren<TolvoSprite>()!.MeshRenderer!.Enabled);
        Assert.False(fly.m_FloatingParticles!.IsActiveSelf);

        // The flight runs through the path's points at 420 units a second, whatever their spacing; the pin drops after it.
        var pin = fly.MimkinIcon!.m_Pointer!;
        Assert.Equal(MimkinIconController.HIDDEN_LOCAL_POSITION, pin.LocalPosition.Y);
        // IsNew turns false when the entrance is over, so it marks the arrival. The limit of 10
        // seconds keeps a stuck flight from stepping on without end.
        StepUntil(() => !collection.IsNew, 10f);
        // The expected time is length divided by speed: a path of 840 units would take 2 seconds
        // at 420 units a second. The tolerance covers whole frames.
        Assert.Equal(length / QuestButton.TWEEN_SPEED, Time.Elapsed - started, 0.1f);
        Assert.Equal(-200f, fly.Transform.Position.X, 1f);
        // The bounce in the other place runs alongside the flight and must have finished by the
        // time it lands.
        Assert.False(story.IsNew);
        Assert.True(fly.IsEnabled && bounce.IsEnabled);
        // The pin starts to drop on arrival, so its tween time is waited out in full, plus a
        // margin, before its resting height is checked.
        StepSeconds(MimkinIconController.TWEEN_TIME + 0.1f);
        Assert.Equal(MimkinIconController.SHOWING_LOCAL_POSITION, pin.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void AnOldQuestShowsAtOnceInSilenceWhileShowingTheButtonsAgainPlaysTheStorySound()
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        // Neither quest is new, so the collection button skips its path and stands at its resting
        // x of -200 after one step, enabled and without sound.
        map.Initialize([Quest(eLocation.THISTLEMOOR, eQuestReward.COLLECTION, isNew: false), Quest(eLocation.SPIRESHOLD, eQuestReward.STORY, isNew: false)]);
        Step();
        var button = map.GetButtonForLocation(eLocation.THISTLEMOOR)!;

        Assert.False(AudioManager.Instance!.IsSFXPlaying(NewSound) || AudioManager.Instance.IsSFXPlaying(StorySound));
        Assert.Equal(-200f, button.Transform.Position.X, 1f);
        Assert.True(button.IsEnabled);

        // Both places call for the story sound, which starts once while it plays.
        map.ShowButtons(false);
        Step();
        // Sources are counted by clip because IsSFXPlaying could not tell one playing copy from
        // two.
        Assert.Equal(1, AudioManager.Instance.SFXAudioSourceList.Count(source => source.Clip == StorySound && source.IsPlaying));
        Assert.False(AudioManager.Instance.IsSFXPlaying(NewSound));
    }

    [Fact]
    public void AButtonShowsOnceTheCardHoldsItsPicturesAndAHideMeanwhileKeepsItHidden()
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        var (waiting, hidden) = (map.GetButtonForLocation(eLocation.THISTLEMOOR)!, map.GetButtonForLocation(eLocation.SPIRESHOLD)!);
        foreach (var button in new[] { waiting, hidden })
        {
            // Each button gets a fresh texture, so there is a picture whose readiness the graphics
            // device can be asked about.
            button.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Material.MainTexture = new Texture(2, 2);
        }

        // Starting with no quests switches both buttons off, so a later active flag can come only
        // from the show being tested.
        map.Initialize([]);
        var isReady = false;
        // The lambda captures the variable and not its value, so setting isReady to true later
        // changes the device's answer without replacing the device.
        Graphics.Device = new StandInDevice(_ => isReady);
        try
        {
            map.Initialize([Quest(eLocation.THISTLEMOOR, eQuestReward.STORY, isNew: false), Quest(eLocation.SPIRESHOLD, eQuestReward.STORY, isNew: false)]);
            map.ShowButtons(false);
            StepSeconds(0.5f);
            // Half a second passes with the pictures not ready, which shows that the wait depends
            // on the device and not on a delay.
            Assert.False(waiting.SceneObject.IsActiveSelf || hidden.SceneObject.IsActiveSelf);

            // Hiding a button whose show is still pending must cancel that show. When the pictures
            // become ready, the first place appears and this one stays off.
            map.m_SigilMapLocations[1].HideQuestButton(false);
            isReady = true;
            Step();
            Assert.Equal((true, false), (waiting.SceneObject.IsActiveSelf, hidden.SceneObject.IsActiveSelf));
            Assert.True(AudioManager.Instance!.IsSFXPlaying(StorySound));
        }
        finally
        {
            // Graphics.Device is static, so it is reset even when an assertion fails; otherwise
            // later tests would draw through a device made for this one.
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// The goal picks the badge's number: BOSS gives Icon_1 and RESCUE gives Icon_2.
    /// </summary>
    [Theory]
    [InlineData(eQuestGoal.BOSS, "Badges/ThistlemoorIcon_1")]
    [InlineData(eQuestGoal.RESCUE, "Badges/ThistlemoorIcon_2")]
    public void AStoryQuestShowsTheIconOfItsGoal(eQuestGoal goal, string sprite)
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        var quest = Quest(eLocation.THISTLEMOOR, eQuestReward.STORY, isNew: false);
        // The Quest helper makes a RESCUE quest, so the goal is replaced before Initialize, which
        // is when the badge is chosen.
        quest.Goal = goal;

        map.Initialize([quest]);

        Assert.Equal(sprite, map.GetButtonForLocation(eLocation.THISTLEMOOR)!.Sprite!.CurrentSprite);
    }

    [Fact]
    public void AStoryIconMissingFromTheAtlasIsReportedAndTheSpriteKept()
    {
        // The button stands alone with the gem atlas, which has no badge names. A RESCUE quest
        // looks for Icon_2, finds nothing, logs it and leaves GemBT_2 in place.
        var button = Build("""
            QuestButton: {}
            children:
              Art: {MeshRenderer: {}, TolvoSprite: {atlasData: Atlases/Art/Gems, currentSprite: GemBT_2}}
            """).GetComponent<QuestButton>()!;
        Step();

        button.Initialize(Quest(eLocation.THISTLEMOOR, eQuestReward.STORY, isNew: false));

        Assert.Equal("GemBT_2", button.Sprite!.CurrentSprite);
        Assert.Contains(Logs, entry => entry.Message.EndsWith("Sprite was not found for Icon_2", StringComparison.Ordinal));
    }

    [Fact]
    public void HidingAfterATapTakesTheChosenButtonAtOnceAndFadesTheOthers()
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        map.Initialize([Quest(eLocation.THISTLEMOOR, eQuestReward.STORY, isNew: false), Quest(eLocation.SPIRESHOLD, eQuestReward.STORY, isNew: false)]);
        Step(2);
        var chosen = map.GetButtonForLocation(eLocation.SPIRESHOLD)!;
        var other = map.GetButtonForLocation(eLocation.THISTLEMOOR)!;
        // The tap marks SPIRESHOLD as the chosen place, and HideButtons then treats it differently
        // from the other: gone before the call returns, where the other needs a fade.
        Tap(chosen);

        map.HideButtons(false);

        Assert.False(chosen.SceneObject.IsActiveSelf);
        Assert.True(other.SceneObject.IsActiveSelf);
        StepSeconds(0.1f);
        // This disc lies under the button's BouncyScale, so the check also shows that the fade
        // reaches nested renderers. Partly transparent after 0.1 seconds and switched off after
        // 0.3 means the fade ends in between.
        var disc = other.GetComponentInChildren<BouncyScale>()!.GetComponentInChildren<MeshRenderer>()!;
        Assert.InRange(disc.Material.Color.A, 0.05f, 0.95f);
        StepSeconds(0.2f);
        Assert.False(other.SceneObject.IsActiveSelf);
    }

    /// <summary>
    /// Both orders must give one end. If the line ends first, the count is 0 until the fireworks
    /// are over and then 1. If the fireworks end first, it stays 0 until the first line callback.
    /// The repeated callbacks afterwards must add nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlacesPayoffEndsOnceAfterBothItsFireworksAndItsLine(bool lineEndsFirst)
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        var lineEnds = new List<Action<VoiceoverResource?>>();
        // The payoff's notification carries a dictionary; its end callback is stored so the test
        // decides when the line is over.
        map.RegisterObserver(new Listener(args => lineEnds.Add((Action<VoiceoverResource?>)((Dictionary<string, object?>)args!)[VoiceoverEventHandler.PARAMETER_ON_END]!)));
        var ends = 0;

        map.PlayLocationPayoff(eLocation.THISTLEMOOR, () => ends++);
        var fireworks = map.m_SigilMapLocations[0].m_Fireworks[0];
        // The scene sets playsAutomatically to false, so emission here was started by the payoff.
        // Looping must be off, or the fireworks would never finish and the payoff would never end.
        Assert.True(fireworks.IsEmitting);
        Assert.False(fireworks.Loops);
        if (lineEndsFirst)
        {
            lineEnds.Single()(null);
            Assert.Equal(0, ends);
        }

        // The fireworks last 1.5 seconds, so 1.6 takes them just past their end.
        StepSeconds(1.6f);
        Assert.Equal(lineEndsFirst ? 1 : 0, ends);
        lineEnds.Single()(null);
        lineEnds.Single()(null);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void APayoffForAPlaceTheMapLacksEndsWithItsLine()
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        Action<VoiceoverResource?>? lineEnd = null;
        map.RegisterObserver(new Listener(args => lineEnd = (Action<VoiceoverResource?>)((Dictionary<string, object?>)args!)[VoiceoverEventHandler.PARAMETER_ON_END]!));
        var ends = 0;

        // The map has no PRISMREACH, hence no fireworks to wait for. The line is still announced,
        // and its end alone completes the payoff.
        map.PlayLocationPayoff(eLocation.PRISMREACH, () => ends++);
        lineEnd!(null);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void EachShowOfFireworksOverEveryPlaceHalvesTheirRate()
    {
        var map = Build(Map).GetComponent<SigilMap>()!;
        var fireworks = map.m_SigilMapLocations[0].m_Fireworks[0];

        map.PlayAllFireworks();
        map.PlayAllFireworks();

        // The rate starts at 40 in the scene and each call halves the current value: 40, then 20,
        // then 10. The halving therefore builds up over calls, and these fireworks loop until
        // StopAllFireworks, unlike those of a single place.
        Assert.Equal((10f, true), (fireworks.Rate, fireworks.Loops));
        map.StopAllFireworks();
        Assert.False(fireworks.IsEmitting);
    }

    [Fact]
    public void AnIconFarTooBigForItsBoxTakesTheSmallerAtlasTwiceAtMostThenStaysAtScaleOne()
    {
        // Both atlases draw the same large sprite, so each measure asks for the smaller atlas again.
        var icon = Build("""
            MimkinIconController: {m_AchievementSprite: ./Picture, m_DefaultData: Atlases/Art/Gems, m_ReducedData: Atlases/Art/Gems}
            BoxCollider2D: {size: [20, 20]}
            children: {Picture: {MeshRenderer: {}, TolvoSprite: {}}}
            """).GetComponent<MimkinIconController>()!;
        var achievement = new Tolvo.Achievements.Achievement(null) { Rewards = [new("Gem", "GemBT_1")] };

        // The sprite is about 161 units wide in a 20 unit box, roughly eight times too big, and
        // the reduced atlas does not help. The switch must stop instead of repeating forever, and
        // the icon ends at scale one with its renderers on, even though it still overflows.
        icon.Initialize(achievement);

        Assert.Equal("GemBT_1", icon.m_AchievementSprite!.CurrentSprite);
        Assert.Equal(Vector3.One, icon.m_AchievementSprite.Transform.LocalScale);
        Assert.All(icon.IconRenderers, renderer => Assert.True(renderer.Enabled));
    }

    [Fact]
    public void AnIconSlightlyTooBigIsScaledIntoItsBox()
    {
        var icon = Build("""
            MimkinIconController: {m_AchievementSprite: ./Picture, m_DefaultData: Atlases/Art/Gems}
            BoxCollider2D: {size: [140, 140]}
            children: {Picture: {MeshRenderer: {}, TolvoSprite: {}}}
            """).GetComponent<MimkinIconController>()!;
        // No reduced atlas is set here, and the picture exceeds the box by only 21 units in width,
        // so scaling is what brings it inside.
        var achievement = new Tolvo.Achievements.Achievement(null) { Rewards = [new("Gem", "GemBT_1")] };

        icon.Initialize(achievement);

        // The upper half is 161 units wide and 105 high: 140 / 161 fits it.
        Assert.Equal(140f / 161f, icon.m_AchievementSprite!.Transform.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// Each call returns a new object, so a test can use Assert.Same to tell which quest was taken.
    /// The goal is fixed to RESCUE; a test that needs another one sets it afterwards.
    /// </summary>
    private static QuestDefinition Quest(eLocation location, eQuestReward reward, bool isNew)
    {
        var quest = new QuestDefinition();
        quest.Initialize(location, reward, eQuestGoal.RESCUE, 2, false);
        quest.IsNew = isNew;
        return quest;
    }

    /// <summary>
    /// Sends a real touch through the camera and the host instead of calling the button, so the
    /// collider and the enabled state take part. The button has to be in the camera's view, and the
    /// two steps give the touch time to be handled before the caller asserts.
    /// </summary>
    private void Tap(QuestButton button)
    {
        var point = _camera.WorldToScreenPoint(button.GetHintPosition());
        Host.Tap(new Vector2(point.X, point.Y));
        Step(2);
    }

    /// <summary>
    /// Ignores the subject and hands the notification's arguments to the lambda, which casts them
    /// to the dictionary the map sends.
    /// </summary>
    private sealed class Listener(Action<object?> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard(args);
    }
}
