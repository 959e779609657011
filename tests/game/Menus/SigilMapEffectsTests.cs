/*
 * Runs the map's wipe, waterfall spray and gems through simulated time and reads back the
 * materials, scales and active flags they leave. Most tests build a small scene from text with
 * Build, advance it with Step or StepSeconds, then assert. Story progress lives in
 * CustomAchievementManager.Instance, so the gem tests that need progress complete quests before
 * building the gem, which has its halves set by the time Build returns. Voice lines are caught by
 * a Listener registered on the gem, and the test ends a line itself by invoking the callback in
 * the notification. The last test loads the shipped prefab and compares it with the game's own
 * constants.
 */
using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.Sprites;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Menus;

/// <summary>The map's wipe, its water, the gems beside it, and the shipped map itself.</summary>
public sealed class SigilMapEffectsTests : GameTest
{
    /// <summary>
    /// The two fade times differ on purpose for the checks below: the table top takes 0.5 seconds
    /// and the map 1 second, so the timed steps can tell the two stages apart.
    /// </summary>
    private const string Wipe = """
        SigilMapWipe: {m_MapRenderer: ./Map, m_TableTopRenderers: [./Table], m_MapParticles: [./Sparkles], m_MapFadeTime: 1, m_FadeTime: 0.5}
        children:
          Map: {SpriteRenderer: {sprite: Art/Gems/GemBT_1, material: {shader: Tolvo Studios/Unlit Transparent}}}
          Table: {SpriteRenderer: {sprite: Art/Gems/GemBT_2}}
          Sparkles: {ParticleEmitter: {rate: 10, loops: true}}
        """;

    /// <summary>
    /// Half sits under Lower, so it can be switched on itself while hidden by its parent; the tests
    /// read IsActiveSelf, which looks at the object's own flag. The text names a character and no
    /// place: the gem derives THISTLEMOOR from BARLEYTON.
    /// </summary>
    private const string Gem = """
        SigilMapElement: {m_Character: BARLEYTON, m_Upper: ./Upper, m_Lower: ./Lower, m_HalfEffect: ./Lower/Half, m_FullEffect: ./Full}
        children:
          Upper: {SpriteRenderer: {sprite: Art/Gems/GemBT_1}}
          Lower: {SpriteRenderer: {sprite: Art/Gems/GemBT_2}, children: {Half: {}}}
          Full: {}
        """;

    [Fact]
    public void TheWipeCallsBackOnceWhenItHasCoveredASharePastTheCallbackRatio()
    {
        var wipe = Build(Wipe).GetComponent<SigilMapWipe>()!;
        var map = wipe.m_MapRenderer!.Material;
        var ratios = new List<float>();
        // The ratio is sampled inside the callback, so the list records both how often it fires
        // and how far the wipe had come at that moment.
        wipe.FadeRatioReachedCallback = () => ratios.Add(map.GetFloat("_Ratio"));

        wipe.FadeOut();
        // At 0.45 seconds the 0.5 second table fade is still running and the map keeps its first
        // shader. At 0.55 the shader has been swapped but the callback has not fired. By 2.05 both
        // stages, 1.5 seconds together, are over.
        StepSeconds(0.45f);
        Assert.Equal(SigilMapWipe.ORIGINAL_SHADER, map.Shader.Name);
        StepSeconds(0.1f);
        Assert.Equal(SigilMapWipe.FADE_SHADER, map.Shader.Name);
        Assert.Empty(ratios);
        StepSeconds(1.5f);

        Assert.Equal(0f, wipe.m_TableTopRenderers[0].Material.Color.A);
        Assert.Equal(1f, map.GetFloat("_Ratio"));
        var reached = Assert.Single(ratios);
        // The ratio moves in frame-sized steps, so the callback comes on the first frame at or
        // past the threshold; 0.03 allows for that overshoot.
        Assert.InRange(reached, SigilMapWipe.CALLBACK_RATIO, SigilMapWipe.CALLBACK_RATIO + 0.03f);
    }

    [Fact]
    public void FadingInAMapThatWasNeverWipedLeavesItButBringsBackTheTableAndSparkles()
    {
        var wipe = Build(Wipe).GetComponent<SigilMapWipe>()!;
        var table = wipe.m_TableTopRenderers[0];
        // Table alpha and sparkles are put by hand into the state a wipe leaves, while the map is
        // untouched. FadeIn must therefore restore these two and keep the map's shader and full
        // alpha as they are.
        table.Material.Color = table.Material.Color with { A = 0f };
        wipe.m_MapParticles[0].Stop();

        wipe.FadeIn();
        StepSeconds(0.6f);

        Assert.Equal((SigilMapWipe.ORIGINAL_SHADER, 1f), (wipe.m_MapRenderer!.Material.Shader.Name, wipe.m_MapRenderer.Material.Color.A));
        Assert.Equal(1f, table.Material.Color.A);
        Assert.True(wipe.m_MapParticles[0].IsEmitting);
    }

    [Fact]
    public void SprayFlickersWithinItsRangesNeverJumpingMoreThanItsGapAndHoldsStillWhilePaused()
    {
        // With m_MinTime at 0 and m_MaxTime at 0.1, 120 frames take in many changes of target. The
        // gap limits apply from one frame to the next, and the extra 0.0001 in the assertions
        // absorbs float rounding.
        var spray = Build("{WaterfallSplash: {m_MinAlpha: 0, m_MaxAlpha: 1, m_MaxAlphaGap: 0.1, m_MaxScaleGap: 0.05, m_MinTime: 0, m_MaxTime: 0.1}, SpriteRenderer: {sprite: Art/Gems/GemBT_1}}")
            .GetComponent<WaterfallSplash>()!;
        var renderer = spray.GetComponent<Renderer>()!;
        var (alpha, scale) = (renderer.Material.Color.A, spray.Transform.LocalScale.X);
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            Assert.InRange(MathF.Abs(renderer.Material.Color.A - alpha), 0f, 0.1001f);
            Assert.InRange(MathF.Abs(spray.Transform.LocalScale.X - scale), 0f, 0.0501f);
            Assert.InRange(spray.Transform.LocalScale.X, 0f, 1f);
            (alpha, scale) = (renderer.Material.Color.A, spray.Transform.LocalScale.X);
        }

        spray.Pause(0.2f);
        StepSeconds(0.3f);
        // The scale is taken 0.3 seconds into a 0.2 second pause, when the fade has finished; half
        // a second later it must be the same and the alpha still 0.
        var held = spray.Transform.LocalScale;
        StepSeconds(0.5f);
        Assert.Equal((0f, held), (renderer.Material.Color.A, spray.Transform.LocalScale));

        spray.Resume(0.2f);
        StepSeconds(0.3f);
        // Zero is a legal alpha here because m_MinAlpha is 0, so an invisible spray passes only if
        // its own CurrentColor is also at 0. Otherwise the resume must have made it visible.
        Assert.True(renderer.Material.Color.A > 0f || spray.CurrentColor.A == 0f);
    }

    /// <summary>
    /// One finished story quest lights the lower half, and two light both halves and the full
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, true, true)]
    public void AGemShowsTheHalvesItsPlacesStoryQuestsHaveWon(int completed, bool upper, bool lower, bool full)
    {
        CompleteStoryQuests(eLocation.THISTLEMOOR, completed);

        var gem = Build(Gem).GetComponent<SigilMapElement>()!;

        Assert.Equal(eLocation.THISTLEMOOR, gem.Location);
        Assert.False(gem.HasPayoff);
        Assert.Equal((upper, lower, full), (gem.m_Upper!.IsActiveSelf, gem.m_Lower!.IsActiveSelf, gem.m_FullEffect!.IsActiveSelf));
    }

    [Fact]
    public void TheFirstHalfIsNamedByItsCharacterAndCompletesWhenTheLineEnds()
    {
        var gem = Build(Gem).GetComponent<SigilMapElement>()!;
        var heard = new List<Dictionary<string, object?>>();
        // Registered after the build and before StartPayoff, so the list holds just what the
        // payoff sends.
        gem.RegisterObserver(new Listener(args => heard.Add((Dictionary<string, object?>)args!)));
        var done = 0;

        gem.StartPayoff(() => done++);

        Assert.True(gem.m_Lower!.IsActiveSelf);
        var line = Assert.Single(heard);
        Assert.Equal((SigilMapElement.EVENT_SUNDREL_GEM_REVEALED, (object)eCharacter.BARLEYTON),
            (line[VoiceoverEventHandler.PARAMETER_EVENT_KEY], line[VoiceoverEventHandler.PARAMETER_EVENT_OBJECT]));
        // Nothing plays the line in this test, so completion has to wait for the end callback.
        // Passing null for the resource must still complete the payoff.
        Assert.Equal(0, done);
        ((Action<VoiceoverResource?>)line[VoiceoverEventHandler.PARAMETER_ON_END]!)(null);
        Assert.Equal(1, done);
    }

    [Fact]
    public void DuringItsPlacesPayoffTheGemShowsTheHalfBeforeAndItsRevealCompletesTheGemAtOnceWithoutALine()
    {
        // Two finished quests would normally show the whole gem, as in the theory above. Because
        // the current quest belongs to this place and its payoff is running, the gem shows the
        // state one quest earlier, lower half only, and leaves the upper half for StartPayoff to
        // reveal.
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, eQuestReward.STORY, eQuestGoal.BOSS, 2, false);
        QuestDefinition.InitializeCurrentQuest(quest);
        CollectionQuestPayoffContext.Instance.StartPayoff();
        CompleteStoryQuests(eLocation.THISTLEMOOR, 2);

        var gem = Build(Gem).GetComponent<SigilMapElement>()!;
        Assert.True(gem.HasPayoff);
        Assert.Equal((false, true), (gem.m_Upper!.IsActiveSelf, gem.m_Lower!.IsActiveSelf));
        var heard = 0;
        gem.RegisterObserver(new Listener(_ => heard++));
        var done = 0;

        gem.StartPayoff(() => done++);

        Assert.Equal((true, true, false), (gem.m_Upper.IsActiveSelf, gem.m_FullEffect!.IsActiveSelf, gem.m_HalfEffect!.IsActiveSelf));
        // The callback has run before StartPayoff returns, with no step in between and no
        // notification sent, and HasPayoff drops to false so the reveal is spent.
        Assert.Equal((1, 0, false), (done, heard, gem.HasPayoff));
    }

    [Fact]
    public void TheShippedMapHasEveryPlaceWithBothStoryBadgesEveryGemAndEveryRewardIcon()
    {
        var map = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/MainMenu/SigilMap")!).GetComponent<SigilMap>()!;

        // Sorting both sides ignores the order in the prefab but still fails on a missing, extra
        // or repeated place; the gems are compared with the characters in the same way below.
        Assert.Equal(GameConstants.LOCATIONS.Order(), map.m_SigilMapLocations.Select(location => location.Location).Order());
        foreach (var location in map.m_SigilMapLocations)
        {
            var sprites = location.QuestButton!.Sprite!.AtlasData!.Sprites;
            Assert.Single(sprites, name => name.Contains(QuestButton.FIRST_STORY_QUEST_SUFFIX, StringComparison.Ordinal));
            Assert.Single(sprites, name => name.Contains(QuestButton.SECOND_STORY_QUEST_SUFFIX, StringComparison.Ordinal));
            Assert.True(location.QuestButton.m_EntrancePath.Exists());
            Assert.NotNull(location.QuestButton.GetComponent<BoxCollider>());
            var icon = location.QuestButton.MimkinIcon!;
            var achievements = CustomAchievementManager.Instance;
            // Finding the next incomplete achievement does not advance by itself. The loop moves
            // on because the body completes each one at its end; without that call it would find
            // the same achievement forever.
            for (var achievement = achievements.FindNextIncompleteAchievement(location.Location, eQuestReward.COLLECTION); achievement is not null;
                 achievement = achievements.FindNextIncompleteAchievement(location.Location, eQuestReward.COLLECTION))
            {
                // The window piece that the quest wins shows whole inside the badge's bubble.
                Assert.Contains(achievement.Rewards[0].IconPath, icon.m_DefaultData!.Sprites);
                icon.Initialize(achievement);
                // Bounds are measured after Initialize, which picks the atlas and scale, so this
                // checks the final drawn size against the box with half a unit of slack on each
                // axis.
                var (drawn, box) = (icon.m_AchievementSprite!.MeshRenderer!.Bounds.Size, icon.GetComponent<BoxCollider2D>()!.Bounds.Size);
                Assert.True(drawn.X <= box.X + 0.5f && drawn.Y <= box.Y + 0.5f, $"{achievement.Name} draws {drawn} in {box}");
                achievements.CompleteAchievement(achievement, location.Location);
            }
        }

        var gems = map.GetComponentsInChildren<SigilMapElement>();
        Assert.Equal(GameConstants.CHARACTERS.Order(), gems.Select(gem => gem.m_Character).Order());
        // Checked last so that warnings from loading the prefab and from setting up each icon
        // count too.
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Looks up the next incomplete quest afresh on every pass, since completing one changes what
    /// the search returns. A count of 0 leaves the progress untouched.
    /// </summary>
    private static void CompleteStoryQuests(eLocation location, int count)
    {
        var achievements = CustomAchievementManager.Instance;
        for (var i = 0; i < count; i++)
        {
            achievements.CompleteAchievement(achievements.FindNextIncompleteAchievement(location, eQuestReward.STORY), location);
        }
    }

    private sealed class Listener(Action<object?> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard(args);
    }
}
