/*
 * Pins down the string helpers: case conversion, asset and enumeration names, searches through
 * several texts, trimming, colour codes and enumeration parsing. Tables of input and expected
 * output cover much of it, with edge cases as rows of their own. Conversions run through Cultures,
 * which repeats a call under different cultures, because rules such as the Turkish i would
 * otherwise change the result.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class StringExtensionsTests
{
    /// <summary>
    /// Columns after the text are camel, pascal, snake, kebab, constant and title case. Words break
    /// at separators, where lower case turns to upper, before the last capital of a run that lower
    /// case follows, and on both sides of digits: UIButtonState2go gives ui, button, state, 2, go.
    /// A leading separator acts as an empty first word, so _quest keeps its mark in snake case and
    /// starts with a capital in camel case; a trailing one disappears.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "", "", "")]
    [InlineData("_-  ", "", "", "", "", "", "")]
    [InlineData("_quest", "Quest", "Quest", "_quest", "-quest", "_QUEST", " Quest")]
    [InlineData("quest_", "quest", "Quest", "quest", "quest", "QUEST", "Quest")]
    [InlineData("ABc", "aBc", "ABc", "a_bc", "a-bc", "A_BC", "A Bc")]
    [InlineData("abc2", "abc2", "Abc2", "abc_2", "abc-2", "ABC_2", "Abc 2")]
    [InlineData("UIButtonState2go", "uiButtonState2Go", "UiButtonState2Go", "ui_button_state_2_go", "ui-button-state-2-go", "UI_BUTTON_STATE_2_GO", "Ui Button State 2 Go")]
    [InlineData("questGoalItem", "questGoalItem", "QuestGoalItem", "quest_goal_item", "quest-goal-item", "QUEST_GOAL_ITEM", "Quest Goal Item")]
    [InlineData("QUEST_GOAL", "questGoal", "QuestGoal", "quest_goal", "quest-goal", "QUEST_GOAL", "Quest Goal")]
    [InlineData("quest_goal item", "questGoalItem", "QuestGoalItem", "quest_goal_item", "quest-goal-item", "QUEST_GOAL_ITEM", "Quest Goal Item")]
    [InlineData("Quest Goal", "questGoal", "QuestGoal", "quest_goal", "quest-goal", "QUEST_GOAL", "Quest Goal")]
    [InlineData("istanbul_Idea", "istanbulIdea", "IstanbulIdea", "istanbul_idea", "istanbul-idea", "ISTANBUL_IDEA", "Istanbul Idea")]
    public void CaseConversionsBreakWordsAlikeInEveryCulture(
        string text, string camel, string pascal, string snake, string kebab, string constant, string title) =>
        Assert.All(
            Cultures.Each(() => (text.ToCamelCaseInvariant(), text.ToPascalCaseInvariant(), text.ToSnakeCaseInvariant(),
                text.ToKebabCase(), text.ToConstantCaseInvariant(), text.ToTitleCaseInvariant())),
            results => Assert.Equal((camel, pascal, snake, kebab, constant, title), results));

    /// <summary>
    /// A space is not treated as a separator here: it stays, and the underscore is put in front of
    /// it.
    /// </summary>
    [Theory]
    [InlineData("DarkForest", "DARK_FOREST")]
    [InlineData("Forest2", "FOREST_2")]
    [InlineData("dark forest", "DARK_ FOREST")]
    [InlineData("insideIsland", "INSIDE_ISLAND")]
    public void AssetNamesAndEnumerationNamesConvert(string asset, string member)
    {
        Assert.All(Cultures.Each(asset.AssetNameToEnum), result => Assert.Equal(member, result));
        // Leading, doubled and trailing underscores leave no trace in the name.
        Assert.Equal("DarkForest", "__DARK__FOREST_".EnumToAssetName());
        Assert.Equal("InsideIsland", Cultures.Under("tr-TR", "INSIDE_ISLAND".EnumToAssetName));
        Assert.Equal("self", Assert.Throws<ArgumentNullException>(() => ((string)null!).ToSnakeCaseInvariant()).ParamName);
    }

    [Fact]
    public void SearchesTryTheListedTextsInOrder()
    {
        // ContainsAny and StartsWithAny ignore case, so tm is found in tM; the methods ending in
        // AnyOf compare exactly. An empty list matches nothing.
        Assert.True("QuestMap".ContainsAny(["zzz", "tm"]));
        Assert.False("QuestMap".ContainsAny([]));
        Assert.True("QuestMap".StartsWithAny(["q"]));
        Assert.True("QuestMap".EndsWithAnyOf(["Map"]));
        Assert.False("QuestMap".EndsWithAnyOf(["map"]));
        Assert.True("QuestMap".ContainsAnyOf(["x", "stM"]));
        // Written as a static call because string has a Contains of its own, which would win over
        // the extension.
        Assert.True(StringExtensions.Contains("QuestMap", "stM"));
        Assert.False(StringExtensions.Contains("QuestMap", "stm", StringComparison.Ordinal));
        Assert.Equal("substring", Assert.Throws<ArgumentNullException>(() => StringExtensions.Contains("a", null!)).ParamName);
        Assert.Equal("prefixes", Assert.Throws<ArgumentNullException>(() => "a".StartsWithAny(null!)).ParamName);
        // Both arguments are null, and the text is the one reported.
        Assert.Equal("self", Assert.Throws<ArgumentNullException>(() => ((string)null!).EndsWithAny(null!)).ParamName);
    }

    [Fact]
    public void TrimmingAndTruncating()
    {
        Assert.Equal(("Map", "QuestMap", "Quest"), ("QuestMap".TrimPrefix("Quest"), "QuestMap".TrimPrefix("Map"), "QuestMap".TrimSuffix("Map")));
        var text = "A long sentence here";
        // The text is exactly 20 characters long, so it still fits and the same instance comes
        // back.
        Assert.Same(text, text.Truncate(20));
        // The limit includes the suffix: 10 - 3 leaves seven characters of text. A limit of 2
        // cannot hold the suffix and is refused below.
        Assert.Equal("A long ...", text.Truncate(10, "..."));
        Assert.Equal("A lo", text.Truncate(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => text.Truncate(2, "..."));
    }

    /// <summary>
    /// The text before the matched code is wrapped in a tag and the code removed. First means first
    /// among the known codes, not in the text: in the first row the later code is converted and the
    /// earlier one stays as it is. With nothing before the code the result is empty, without a tag.
    /// </summary>
    [Theory]
    [InlineData("text[91m and [0m", "<color=white>text[91m and </color>")]
    [InlineData("[92m", "")]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    public void TheFirstKnownColourCodeBecomesATag(string text, string rich) => Assert.Equal(rich, text.ConvertAnsiColorToRichText());

    /// <summary>
    /// Known codes are tried once, in a fixed order with 0 before 90. When 90 stands last, it is
    /// cut after the turn of 0 has passed, so 0 remains; the other way round both go.
    /// </summary>
    [Theory]
    [InlineData("log[0m[90m", "log[0m")]
    [InlineData("log[90m[0m", "log")]
    [InlineData("log[94m", "log")]
    [InlineData("", "")]
    public void ColourCodesAreCutOffTheEndInMapOrder(string text, string trimmed) => Assert.Equal(trimmed, text.TrimEndAnsiColors());

    [Fact]
    public void EnumerationsParseByNameNumberOrList()
    {
        // Surrounding spaces are ignored, and the first argument allows a difference in case.
        Assert.True(" friday ".TryParse(true, out DayOfWeek day));
        Assert.Equal(DayOfWeek.Friday, day);
        Assert.False("friday".TryParse(false, out day));
        Assert.Equal(default, day);
        // A comma-separated list combines its members: Read 1 and Write 2 give ReadWrite 3.
        Assert.True("Read, Write".TryParse(false, out FileAccess access));
        Assert.Equal(FileAccess.ReadWrite, access);
        Assert.True("4".TryParse(false, out day));
        // A type that is no enumeration compiles but throws at run time and does not return false.
        Assert.Equal("@TEnum is not an enumeration type.", Assert.Throws<ArgumentException>(() => "1".TryParse(false, out int _)).Message);
    }
}
