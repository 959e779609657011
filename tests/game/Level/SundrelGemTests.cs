using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class SundrelGemTests : GameTest
{
    [Fact]
    public void TheGemShowsItsWholeHalfFromTheLocationsLastStoryQuestOn()
    {
        var achievements = CustomAchievementManager.Instance;
        var perLocation = achievements.NbStoryQuestsPerLocation();
        for (var completed = 0; completed <= perLocation; completed++)
        {
            var gem = Build("""
                SundrelGem: {upperPosition: [0, 40, 0], lowerPosition: [0, -40, 0]}
                children: {Element: {MeshRenderer: {}, TolvoSprite: {}}}
                """).GetComponent<SundrelGem>()!;

            gem.Initialize(eLocation.THISTLEMOOR);

            Assert.Equal(completed >= perLocation - 1, gem.IsWhole);
            Assert.Equal(gem.IsWhole ? 40f : -40f, gem.ElementSprite!.Transform.LocalPosition.Y);
            achievements.CompleteAchievement(achievements.FindNextIncompleteAchievement(eLocation.THISTLEMOOR, eQuestReward.STORY), eLocation.THISTLEMOOR);
        }
    }

    [Theory]
    [InlineData(eLocation.THISTLEMOOR, "BT")]
    [InlineData(eLocation.NIMBUSTON, "SB")]
    [InlineData(eLocation.PRISMREACH, "PF")]
    [InlineData(eLocation.GLOAMWOOD_FOREST, "MW")]
    [InlineData(eLocation.BRICKHAVEN, "GS")]
    [InlineData(eLocation.SPIRESHOLD, "OV")]
    public void TheThiefsBagDrawsBothHalvesOfEveryLocationsGem(eLocation location, string code)
    {
        // An atlas that lacks a name quietly shows its first sprite, so the name shown and its mesh are both checked.
        var achievements = CustomAchievementManager.Instance;
        var thief = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Characters/Mimkin")!);
        var gem = thief.GetComponentInChildren<SundrelGem>(includeInactive: true)!;
        foreach (var half in (string[])["2", "1"])
        {
            gem.Initialize(location);

            Assert.Equal($"Gem{code}_{half}", gem.ElementSprite!.CurrentSprite);
            Assert.Equal($"Gem{code}_{half}", gem.ElementSprite.CurrentSpriteData?.Name);
            Assert.NotEmpty(gem.ElementSprite.SpriteMesh!.Vertices);
            while (achievements.GetNbQuestsCompleted(eQuestReward.STORY, location) < achievements.NbStoryQuestsPerLocation() - 1)
            {
                achievements.CompleteAchievement(achievements.FindNextIncompleteAchievement(location, eQuestReward.STORY), location);
            }
        }
    }

    [Fact]
    public void AGemWithNothingToShowIgnoresItsLocationAndColour()
    {
        var gem = Build("SundrelGem: {}").GetComponent<SundrelGem>()!;

        gem.Initialize(eLocation.NIMBUSTON);
        gem.ChangeSpriteColor(Color.Black, 0f);

        Assert.Null(gem.ElementSprite);
        Assert.False(gem.IsWhole);
    }
}
