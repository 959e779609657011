using System.Globalization;

namespace Tolvo.Engine.Tests.Frame;

/// <summary>Work handed to the spare cores: its result or its failure comes back, and it runs below the game's priority.</summary>
public sealed class SpareCoresTests
{
    [Fact]
    public async Task WorkGivesItsResultOrWhatItThrew()
    {
        Assert.Equal(42, await SpareCores.Run(() => 6 * 7));
        var failed = await Assert.ThrowsAsync<InvalidDataException>(() => SpareCores.Run<int>(() => throw new InvalidDataException("torn")));
        Assert.Equal("torn", failed.Message);
    }

    [Fact]
    public async Task OnLinuxTheWorkRunsKinderThanTheThreadThatAskedForIt()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var asking = Niceness();
        var working = await SpareCores.Run(Niceness);
        Assert.True(working > asking, $"niceness {working} on a spare core, {asking} on the asking thread");
    }

    /// <summary>The calling thread's niceness, the nineteenth field of its status line.</summary>
    private static int Niceness()
    {
        var status = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture);
    }
}
