/*
 * Checks how a run is judged from its output lines: QuestTally counts the quests that must have
 * been saved by the time a run ends, and HasFailed reads an exit code and a closing summary.
 */
using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

public sealed class KillerTests
{
    [Fact]
    public void OnlyTheQuestsSinceTheGameStartedAgainAndLongEnoughBeforeAKillMustBeOnTheDisk()
    {
        var tally = new QuestTally();
        // The restart at 25 drops the first two quests from the count, leaving those at 30 and 39.
        // For a kill at 40 with 2 seconds allowed, only quests up to 38 must be saved, so one
        // remains; FirstQuest still says 10.
        foreach (var (line, second) in new[]
        {
            ("{\"questsCompleted\":1}", 10.0), ("{\"questsCompleted\":2}", 20), (QuestTally.StartedAgainLine, 25),
            ("{\"questsCompleted\":3}", 30), ("{\"questsCompleted\":4}", 39), ("{\"seed\":7}", 40),
        })
        {
            tally.Hear(line, TimeSpan.FromSeconds(second));
        }

        var (end, allowance) = (TimeSpan.FromSeconds(40), TimeSpan.FromSeconds(2));
        Assert.Equal(
            (true, 2, 1, TimeSpan.FromSeconds(10), "{\"seed\":7}"),
            (tally.HasStartedAgain, tally.Written(end, false, allowance), tally.Written(end, true, allowance), tally.FirstQuest,
                tally.LastLine));
    }

    /// <summary>
    /// Missing content alone is no failure, but a summary that cannot be read is.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(1, """{"ended":"completed","errors":[],"stalls":[],"gatesOpened":[],"missing":["location BRICKHAVEN"]}""", false)]
    [InlineData(1, """{"ended":"completed","errors":["The disk is full."],"stalls":[],"gatesOpened":[]}""", true)]
    [InlineData(1, """{"ended":"completed","errors":[],"stalls":[{"gameSecond":60}],"gatesOpened":[]}""", true)]
    [InlineData(1, """{"ended":"stalled","errors":[],"stalls":[],"gatesOpened":[]}""", true)]
    [InlineData(1, "Unhandled exception.", true)]
    public void ARunThatEndedByItselfFailsOnlyByItsOwnFaultsNotByWhatOtherRunsPlayed(int exitCode, string summary, bool hasFailed) =>
        Assert.Equal(hasFailed, Killer.HasFailed(exitCode, summary));
}
