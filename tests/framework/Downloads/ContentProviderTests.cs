/*
 * Checks how a download address becomes a place in the cache folder, what the provider does with a
 * cached file and with an address leading out of that folder, and which clock gives today's date.
 * The address rows need just a request. The provider test first registers a hardware service and
 * puts a file where the provider will look, then compares the callback count, the failure event
 * and the texture count.
 */
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Ntp;
using Tolvo.Platforms;
using Tolvo.Downloads.Caching;

namespace Tolvo.Tests.Downloads;

public sealed class ContentProviderTests : EngineTest
{
    /// <summary>
    /// Encoded dots are folded as part of the address, so hub/%2e%2e/%2e%2e/Saves ends at Saves
    /// inside the folder. Encoded slashes and backslashes turn into separators after that folding,
    /// so a way up made with them gives no path.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/hub/icons/owl.png?v=2", "hub/icons/owl.png")]
    [InlineData("https://cdn.example/hub/a%20b.png", "hub/a b.png")]
    [InlineData("https://cdn.example/hub/..%2f..%2fSaves%2fgame.json", null)]
    [InlineData("https://cdn.example/hub/%2e%2e/%2e%2e/Saves/game.json", "Saves/game.json")]
    [InlineData("https://cdn.example//etc/passwd", "etc/passwd")]
    [InlineData("https://cdn.example/hub/a%5c..%5cb.png", null)]
    [InlineData("https://cdn.example/", null)]
    public void CachesEachAddressInsideItsOwnFolderOnly(string address, string? cached)
    {
        var request = new CachedDownloadRequest(address);
        Assert.Equal(cached is null ? null : Path.Combine(CachePaths.DefaultFolder, cached), request.LocalUri?.LocalPath);
    }

    [Fact]
    public void ServesACachedFileAtOnceAndRefusesAnEscapingAddressWithoutAsking()
    {
        CoreServices.Set<IHardwareService>(new AndroidHardwareService(new PermissionsService()));
        var provider = new ContentProvider();
        var cached = Path.Combine(CachePaths.DefaultFolder, "hub", "owl.png");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllBytes(cached, [1, 2, 3]);
        var (called, failed) = (0, new List<string?>());
        provider.DownloadFailed += request => failed.Add(request.Error);

        provider.Download("https://cdn.example/hub/owl.png?size=2", () => called++);
        provider.Download("https://cdn.example/hub/..%2f..%2fPreferences.json", () => called++);

        // Both callbacks ran before Download returned, with no step between, and the refused
        // address got one too, so a caller is not left waiting.
        Assert.Equal(2, called);
        Assert.Equal(cached, provider.LocalPath("https://cdn.example/hub/owl.png?size=2"));
        Assert.Equal(["The address leads outside the cache folder."], failed);
        Assert.Equal(1, provider.TextureCount);
    }

    [Fact]
    public void TodayIsTheTrustedClocksDateWhateverTheDeviceClockSays()
    {
        // The validated time says 6 May 23:30 and the device clock 9 May, so a result of 6 May at
        // midnight can come from the first alone.
        ValidatedTime.UtcTime = new DateTime(2031, 5, 6, 23, 30, 0, DateTimeKind.Utc);
        ((SteppedClock)Options.Clock).Start = new DateTimeOffset(2031, 5, 9, 8, 0, 0, TimeSpan.Zero);

        Assert.Equal(new DateTime(2031, 5, 6), Timestamp.GetDateTime());
    }
}
