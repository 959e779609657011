/*
 * Feeds the pacer frame times in seconds and checks how many logic steps it returns.
 */
namespace Tolvo.Desktop.Tests.Display;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    [InlineData(75)]
    [InlineData(144)]
    public void LogicRunsSixtyTimesASecondOnAnyDisplay(int hertz)
    {
        var pacer = new FramePacer();

        // Ten seconds of frames, 240 of them at 24 Hz, make 600 steps, give or take one.
        Assert.InRange(Enumerable.Range(0, hertz * 10).Sum(_ => pacer.Advance(1.0 / hertz)), 599, 601);
    }

    [Fact]
    public void ANoisySixtyHertzDisplayGetsExactlyOneStepAFrame()
    {
        var pacer = new FramePacer();

        Assert.All(Enumerable.Range(0, 5000), frame => Assert.Equal(1, pacer.Advance(1 / 59.94 + (frame % 2 - 0.5) * 0.002)));
    }

    [Fact]
    public void ALongStallIsReportedInsteadOfCaughtUpWith()
    {
        var pacer = new FramePacer();

        Assert.Equal(6, pacer.Advance(5));
        // Six steps of a sixtieth use 0.1 of the 5 seconds; taking the rest clears it.
        Assert.Equal(4.9, pacer.TakeStalled(), 3);
        Assert.Equal(0, pacer.TakeStalled());
    }
}
