using System.Globalization;

namespace Tolvo.Engine.Tests.Frame;

/// <summary>
/// Work handed to the spare cores: its result or its failure comes back, a thread that waits for it does it when no spare
/// core has begun it, and it runs below the game's priority.
/// </summary>
public sealed class SpareCoresTests
{
    [Fact]
    public async Task WorkGivesItsResultOrWhatItThrew()
    {
        Assert.Equal(42, await SpareCores.Run(() => 6 * 7));
        var failed = await Assert.ThrowsAsync<InvalidDataException>(
            () => SpareCores.Run<int>(() => throw new InvalidDataException("torn")));
        Assert.Equal("torn", failed.Message);
    }

    [Fact]
    public async Task WorkThatNoSpareCoreHasBegunIsDoneByTheThreadThatWaitsForIt()
    {
        using var gate = new ManualResetEventSlim();
        var everyCore = Enumerable.Range(0, Environment.ProcessorCount);
        Task<bool>[] busy = [.. everyCore.Select(_ => SpareCores.Run(() => gate.Wait(TimeSpan.FromSeconds(10))))];
        try
        {
            var (behind, waiting) = (SpareCores.Run(() => Environment.CurrentManagedThreadId), Environment.CurrentManagedThreadId);
            SpareCores.Wait(behind);
            Assert.True(behind.IsCompleted);
            Assert.Equal(waiting, await behind);
        }
        finally
        {
            gate.Set();
            await Task.WhenAll(busy);
        }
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

    /// <summary>The calling thread's niceness, the nineteenth field of its line in the process's stat files.</summary>
    private static int Niceness()
    {
        var status = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture);
    }
}
