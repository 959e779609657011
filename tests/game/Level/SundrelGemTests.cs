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
