/*
 * Tests AchievementManager on small XML documents: how achievements unlock one another, what is
 * saved, how look-ups choose and how faulty documents are treated. A test adds its document as
 * content before it first uses Manager, because the instance loads the list when it is created.
 * Completion and locks are stored through SaveManager under the achievement's name and are read
 * back after Restart.
 */
using Tolvo.Achievements;
using Tolvo.Saving;

namespace Tolvo.Tests.Telemetry;

public sealed class AchievementTests : EngineTest
{
    /// <summary>
    /// Quest01 unlocks Quest02 and, in the other category, Bonus01, which in turn unlocks Quest10.
    /// The document also holds the awkward cases: names out of order, Quest02 in both categories,
    /// the Owl reward twice and the Pip requirement twice.
    /// </summary>
    private const string Document = """
        <Achievements>
          <AchievementCategory name="Thistlemoor">
            <Achievement name="Quest02" unlockedBy="Quest01"><Reward rewardName="Owl" iconPath="Stickers/Owl" /></Achievement>
            <Achievement name="Quest01" isRepeatable=" TRUE ">
              <Requirement type="Character" value="Pip" />
              <Requirement type="Character" value="Pip" iconPath="Portraits/Pip" />
              <Requirement type="Character" value="Wren" />
              <Reward rewardName="Fox" iconPath="Stickers/Fox" />
            </Achievement>
            <Achievement name="Quest10" unlockedBy="Bonus01" isRepeatable="yes" />
          </AchievementCategory>
          <AchievementCategory name="Spireshold">
            <Achievement name="Bonus01" unlockedBy="Quest01"><Reward rewardName="Owl" /></Achievement>
            <Achievement name="Quest02" />
          </AchievementCategory>
        </Achievements>
        """;

    private static AchievementManager Manager => AchievementManager.Instance;

    [Fact]
    public void ProgressAndTheUnlocksItCausesSurviveARestart()
    {
        AddContent("XML/Achievements.xml", Document);
        // The document lists Quest02 first, but the keys come back sorted by name.
        Assert.Equal(["Quest01", "Quest02", "Quest10"], Manager.GetAchievements("Thistlemoor")!.Keys);
        Assert.True(Manager.IsAchievementLocked("Bonus01"));

        Manager.GetAchievements("Thistlemoor")!["Quest01"].IsCompleted = true;
        Manager.GetAchievements("Thistlemoor")!["Quest02"].IsCompleted = true;
        Restart();

        Assert.True(Manager.IsAchievementCompleted("Quest01"));
        Assert.False(Manager.IsAchievementLocked("Bonus01"));
        // Quest10 waits for Bonus01, which is now unlocked but not completed.
        Assert.True(Manager.IsAchievementLocked("Quest10"));
        // Completed in Thistlemoor alone, yet complete here too after the restart: saved state
        // goes by name, so two achievements with one name share it.
        Assert.True(Manager.GetAchievements("Spireshold")!["Quest02"].IsCompleted);

        Manager.ResetAchievements("Thistlemoor");
        Restart();

        Assert.False(Manager.IsAchievementCompleted("Quest01"));
        // Bonus01 belongs to the other category, but its predecessor Quest01 has been reset, so it
        // locks again.
        Assert.True(Manager.IsAchievementLocked("Bonus01"));
        Assert.True(Manager.IsAchievementLocked("Quest02"));
    }

    [Fact]
    public void LookupsWalkCategoriesInDocumentOrderAndAchievementsInNameOrder()
    {
        AddContent("XML/Achievements.xml", Document);

        Assert.Equal("Quest01", Manager.FindNextIncompleteAchievement("Thistlemoor")!.Name);
        // The value " TRUE " counts as repeatable in spite of its spaces and capitals.
        Assert.Equal("Quest01", Manager.FindNextRepeatableAchievement("Thistlemoor")!.Name);
        Assert.Null(Manager.FindNextRepeatableAchievement("Spireshold"));
        Assert.Null(Manager.FindNextIncompleteAchievement("Nimbuston"));
        // Two achievements give an Owl, and the one in the first category supplies the icon.
        Assert.Equal("Stickers/Owl", Manager.GetReward("Owl").IconPath);
        Assert.Null(Manager.FindNextIncompleteAchievementReward("Owl"));

        Manager.GetAchievements("Spireshold")!["Bonus01"].IsCompleted = true;

        // Bonus01 gives an Owl and is complete, but Quest02 in Thistlemoor comes first with the
        // same reward and is not.
        Assert.False(Manager.IsRewardEarned("Owl"));
        Assert.True(Manager.IsRewardOfAchievement("Bonus01", "Owl"));
        // An unknown reward comes back as a value with null fields, so callers have to test its
        // content or ask IsReward.
        Assert.Equal((null, null), (Manager.GetReward("Crown").RewardName, Manager.GetReward("Crown").IconPath));
        Assert.False(Manager.IsReward("Crown"));
    }

    [Fact]
    public void OnlyChangesAreSavedAndAResetClearsRequirements()
    {
        AddContent("XML/Achievements.xml", Document);
        var quest = Manager.GetAchievements("Thistlemoor")!["Quest01"];
        // Quest01 is neither completed nor locked to begin with, so both assignments change
        // nothing and must create no saved key.
        quest.IsCompleted = false;
        quest.IsLocked = false;
        Assert.False(SaveManager.Instance.ContainsEncryptedKey("ACHIEVEMENT_COMPLETED_Quest01"));
        Assert.False(SaveManager.Instance.ContainsEncryptedKey("ACHIEVEMENT_LOCKED_Quest01"));

        quest.SetRequirementCompleted("Pip", "Character", true);
        // Both Pip entries are met by the one call, because type and value decide and the icon
        // path does not.
        Assert.Equal([true, true, false], quest.Requirements.Select(requirement => requirement.IsCompleted));
        Assert.False(quest.AreAllRequirementsMet());
        quest.SetRequirementCompleted("Wren", "Character", true);
        Assert.True(quest.AreAllRequirementsMet());
        quest.IsCompleted = true;
        Assert.True(SaveManager.Instance.ContainsEncryptedKey("ACHIEVEMENT_COMPLETED_Quest01"));

        Manager.ResetAchievements();

        // Read from the object fetched before the reset, so the reset works on the existing
        // achievements and does not replace them.
        Assert.Equal([false, false, false], quest.Requirements.Select(requirement => requirement.IsCompleted));
        Assert.False(quest.IsCompleted);
        Assert.True(Manager.IsAchievementLocked("Quest10"));
    }

    /// <summary>
    /// A nameless category ends the list, so B is missing too. An unknown class drops its
    /// achievement, while an unknown requirement class leaves the achievement in. Of two equal
    /// names the first stays. A class that exists but is no achievement is dropped without a
    /// message.
    /// </summary>
    [Theory]
    [InlineData("""<AchievementCategory name="A"><Achievement name="One" /></AchievementCategory><AchievementCategory /><AchievementCategory name="B" />""",
        "A:One", "**** AchievementManager, LoadAchievements : Each achievement category needs a name")]
    [InlineData("""<AchievementCategory name="A"><Achievement name="One" classType="Tolvo.Nowhere" /><Achievement name="Two" /></AchievementCategory>""",
        "A:Two", "Achievement of type : Tolvo.Nowhere could not be instantiated")]
    [InlineData("""<AchievementCategory name="A"><Achievement name="One"><Requirement classType="Nope" /></Achievement></AchievementCategory>""",
        "A:One", "Requirement of type : Nope could not be instantiated")]
    [InlineData("""<AchievementCategory name="A"><Achievement name="One" /><Achievement name="One" unlockedBy="Two" /></AchievementCategory>""",
        "A:One", "**** AchievementManager, LoadAchievementElements: Two achievements have the same name : One")]
    [InlineData("""<AchievementCategory name="A"><Achievement name="One" classType="Tolvo.Achievements.AchievementManager" /></AchievementCategory>""",
        "A:", null)]
    public void ADocumentFaultSkipsWhatItConcernsAndSaysWhy(string categories, string expected, string? error)
    {
        AddContent("XML/Achievements.xml", $"<Achievements>{categories}</Achievements>");

        Assert.Equal(expected, string.Join(' ', Manager.Achievements.Select(category => $"{category.Key}:{string.Join(',', category.Value.Keys)}")));
        // Holds for a skipped or unknown name as well. In the duplicate case it also shows that
        // the second entry, which has a predecessor, was not taken.
        Assert.False(Manager.IsAchievementLocked("One"));
        Assert.Equal(error is null ? [] : [$"[Error] {error}"], Problems);
    }

    /// <summary>
    /// One document is cut off and the other repeats a category name. Both make the creation throw,
    /// no half-built instance is kept, and the next access tries again and throws again.
    /// </summary>
    [Theory]
    [InlineData("<Achievements><AchievementCategory name=\"A\">")]
    [InlineData("<Achievements><AchievementCategory name=\"A\" /><AchievementCategory name=\"A\" /></Achievements>")]
    public void AnUnreadableDocumentKeepsNoManager(string text)
    {
        AddContent("XML/Achievements.xml", text);

        Assert.ThrowsAny<Exception>(() => AchievementManager.Instance);
        Assert.True(AchievementManager.IsInstanceNull);
        Assert.ThrowsAny<Exception>(() => AchievementManager.Instance);
    }

    /// <summary>
    /// Adds no document, so the app's own list is loaded. The check for a non-empty list comes
    /// first, as the check over all achievements would pass on none.
    /// </summary>
    [Fact]
    public void TheShippedListLoadsAndEveryPredecessorExists()
    {
        var achievements = Manager.Achievements.SelectMany(category => category.Value.Values).ToList();

        Assert.NotEmpty(achievements);
        // An empty UnlockedBy means no predecessor; any other name must be found somewhere in the
        // list, in whichever category.
        Assert.All(achievements.Where(achievement => achievement.UnlockedBy.Length > 0),
            achievement => Assert.Contains(achievements, predecessor => predecessor.Name == achievement.UnlockedBy));
        Assert.Empty(Problems);
    }
}
