/*
 * Tests the gem that shows a location's story progress, its sprites in the shipped templates, and
 * the guarded gem whose tap stirs a boss and its heads. Progress is held by the
 * CustomAchievementManager instance, not by the gem: the tests complete achievements there and
 * call Initialize afterwards to see the change. The guarded gem is built from small clip fixtures,
 * and GemFiredResponse is called directly in place of a tap.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class SundrelGemTests : GameTest
{
    /// <summary>
    /// Each code is the middle of a pair of sprite names: GS gives GemGS_1 and GemGS_2. ShippedGems
    /// reads this table, so a location without a row here is not tested.
    /// </summary>
    private static readonly (eLocation Location, string Code)[] Codes =
    [
        (eLocation.THISTLEMOOR, "BT"), (eLocation.NIMBUSTON, "SB"), (eLocation.PRISMREACH, "PF"),
        (eLocation.GLOAMWOOD_FOREST, "MW"), (eLocation.BRICKHAVEN, "GS"), (eLocation.SPIRESHOLD, "OV"),
    ];

    /// <summary>Each location against each shipped template that carries a gem: the thief's sack and the quest's payoff.</summary>
    public static TheoryData<string, eLocation, string> ShippedGems
    {
        // Crosses two templates with six locations, which makes 12 cases.
        get
        {
            var data = new TheoryData<string, eLocation, string>();
            foreach (var template in (string[])["Prefabs/Characters/Mimkin", "Prefabs/Payoff/CollectionQuestPayoff"])
            {
                foreach (var (location, code) in Codes)
                {
                    data.Add(template, location, code);
                }
            }

            return data;
        }
    }

    [Fact]
    public void TheGemShowsItsWholeHalfFromTheLocationsLastStoryQuestOn()
    {
        var achievements = CustomAchievementManager.Instance;
        var perLocation = achievements.NbStoryQuestsPerLocation();
        for (var completed = 0; completed <= perLocation; completed++)
        {
            // A new gem is built on each pass, so its state can come only from the recorded
            // progress and not from an earlier pass.
            var gem = Build("""
                SundrelGem: {upperPosition: [0, 40, 0], lowerPosition: [0, -40, 0]}
                children: {Element: {MeshRenderer: {}, TolvoSprite: {}}}
                """).GetComponent<SundrelGem>()!;

            gem.Initialize(eLocation.THISTLEMOOR);

            // The gem is whole with one story quest still to go: if a location had five, from the
            // fourth on. The counter keeps step with the manager because a pass completes one
            // quest after its checks.
            Assert.Equal(completed >= perLocation - 1, gem.IsWhole);
            Assert.Equal(gem.IsWhole ? 40f : -40f, gem.ElementSprite!.Transform.LocalPosition.Y);
            achievements.CompleteAchievement(achievements.FindNextIncompleteAchievement(eLocation.THISTLEMOOR, eQuestReward.STORY), eLocation.THISTLEMOOR);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedGems))]
    public void AShippedGemDrawsBothHalvesOfEveryLocationsGem(string template, eLocation location, string code)
    {
        // An atlas that lacks a name quietly shows its first sprite, so the name shown and its mesh are both checked; the
        // payoff tints the gem through the renderer found beside it, which must be the gem's own.
        var achievements = CustomAchievementManager.Instance;
        var holder = EngineObject.Instantiate(Resources.Load<SceneObject>(template)!);
        // Inactive objects are searched too, so a gem that its template keeps switched off is
        // still found.
        var gem = holder.GetComponentInChildren<SundrelGem>(includeInactive: true)!;
        // Half 2 comes first, while no story quest is done. The loop at the end of the pass
        // completes quests until one is left, so the second pass must show half 1.
        foreach (var half in (string[])["2", "1"])
        {
            gem.Initialize(location);

            Assert.Equal($"Gem{code}_{half}", gem.ElementSprite!.CurrentSprite);
            Assert.Equal($"Gem{code}_{half}", gem.ElementSprite.CurrentSpriteData?.Name);
            Assert.NotEmpty(gem.ElementSprite.SpriteMesh!.Vertices);
            Assert.Same(gem.ElementSprite.MeshRenderer, gem.ElementRenderer);
            while (achievements.GetNbQuestsCompleted(eQuestReward.STORY, location) < achievements.NbStoryQuestsPerLocation() - 1)
            {
                achievements.CompleteAchievement(achievements.FindNextIncompleteAchievement(location, eQuestReward.STORY), location);
            }
        }
    }

    [Fact]
    public void ATapOnTheGuardedGemMakesTheBossReactAndWakesItsFirstHeadStillUnhurt()
    {
        // Each state of the head has its own clip, so the clip that is playing tells which state
        // the head is in.
        AddContent("Prefabs/Fixtures/GemHead.yaml", """
            CerberusHead: {idleAnimName: Idle, introAnimName: Roar, headStartHitAnimName: Wince, headLoopHitAnimName: Dazed}
            children:
              Look:
                ClipPlayer:
                  playsAutomatically: false
                  clips:
                    Idle: {length: 1.2, wrap: loop, .: {rotation: wave 4}}
                    Roar: {length: 0.5, .: {rotation: {0: 0, 0.5: 10}}}
                    Wince: {length: 0.3, .: {squash: {0: 1, 0.3: 0.8}}}
                    Dazed: {length: 1, wrap: loop, .: {rotation: wave 8}}
            """);
        var root = Build("""
            children:
              Boss:
                ClipPlayer:
                  default: Idle
                  clips:
                    Idle: {length: 2, wrap: loop, .: {rotation: wave 4}}
                    Growl: {length: 0.6, .: {squash: {0: 1, 0.6: 0.9}}}
              Left: {base: Prefabs/Fixtures/GemHead}
              Right: {base: Prefabs/Fixtures/GemHead}
              Gem:
                CerberusSundrelGem: {bossAnimation: ../Boss, reactionAnimName: Growl, idleAnimName: Idle, heads: [../Left, ../Right]}
                children: {Element: {MeshRenderer: {}, TolvoSprite: {}}}
            """);
        Step();
        var gem = root.GetComponentInChildren<CerberusSundrelGem>()!;
        var boss = gem.BossAnimation!;
        var heads = gem.Heads.Select(head => head.GetComponentInChildren<ClipPlayer>()!).ToList();

        gem.GemFiredResponse();
        Assert.True(boss.IsPlaying("Growl"));
        // Only the first head plays its intro; the second must stay as it was until the first has
        // been hit.
        Assert.Equal([true, false], heads.Select(head => head.IsPlaying("Roar")));

        // Once the first head is beaten, the next tap wakes the second.
        gem.Heads[0].Hit(null);
        // One second outlasts the 0.6 of Growl, so the boss must be back in Idle, and the Growl
        // seen after the next tap is a new one.
        StepSeconds(1f);
        Assert.True(boss.IsPlaying("Idle"));
        gem.GemFiredResponse();
        Assert.True(boss.IsPlaying("Growl"));
        Assert.Equal([false, true], heads.Select(head => head.IsPlaying("Roar")));
    }

    [Fact]
    public void AGemWithNothingToShowIgnoresItsLocationAndColour()
    {
        var gem = Build("SundrelGem: {}").GetComponent<SundrelGem>()!;

        // This gem has no Element child and so no sprite; both calls must return without throwing,
        // and the gem must not count as whole.
        gem.Initialize(eLocation.NIMBUSTON);
        gem.ChangeSpriteColor(Color.Black, 0f);

        Assert.Null(gem.ElementSprite);
        Assert.False(gem.IsWhole);
    }
}
