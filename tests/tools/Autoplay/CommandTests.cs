/*
 * Checks how the autoplay command turns its command line into settings: Parse gathers errors, and
 * Read makes the settings from a parse without them. Each test builds its own command, so no state
 * is shared.
 */
using SundrelQuest.Tools.Autoplay;
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tools.Tests.Autoplay;

public sealed class CommandTests
{
    [Theory]
    [InlineData("--quests all", null)]
    [InlineData("--quests 3", 3)]
    [InlineData("", 1)]
    public void QuestsAreACountOrEveryQuestOnOffer(string line, int? quests)
    {
        // The word "all" reads as null, meaning no limit, while leaving the option out gives one
        // quest.
        var command = new AutoplayCommand();

        var settings = command.Read(command.Parse(line));

        Assert.Equal(quests, settings.Quests);
        Assert.Empty(settings.Group);
        Assert.False(settings.Sweeps);
    }

    [Fact]
    public void NamesAreReadWhateverTheirCaseAndSizesAsWidthByHeight()
    {
        var command = new AutoplayCommand();

        var settings = command.Read(command.Parse("--group Orla_Vintress,glensilk --location thistlemoor --size 1024x768 --sweep"));

        Assert.Equal([eCharacter.ORLA_VINTRESS, eCharacter.GLENSILK], settings.Group);
        Assert.Equal(eLocation.THISTLEMOOR, settings.Place);
        Assert.Equal((1024, 768), settings.Size);
        Assert.True(settings.Sweeps);
    }

    /// <summary>
    /// Covers a word and a negative number for a count, a bare number among names, an unknown place
    /// and a refused size.
    /// </summary>
    [Theory]
    [InlineData("--quests some")]
    [InlineData("--quests -1")]
    [InlineData("--group barleyton,4")]
    [InlineData("--location atlantis")]
    [InlineData("--size 100x100")]
    public void AWrongValueIsRefusedWithAnError(string line) => Assert.NotEmpty(new AutoplayCommand().Parse(line).Errors);
}
