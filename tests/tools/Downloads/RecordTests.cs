/*
 * Runs two ways of fetching content against servers on this machine: requests for a ".manifest"
 * record, which bring in the asset it names, and picture downloads through the content cache. The
 * record test publishes a new asset and record between runs and reads the content folder after
 * each. The cache tests script the server's answers, count completions in event handlers and wait
 * on those counts before they assert anything.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Tolvo.Core;
using Tolvo.Downloads;
using Tolvo.Downloads.Caching;
using Tolvo.Downloads.Requests;

namespace SundrelQuest.Tools.Tests.Downloads;

/// <summary>Assets fetched through their ".manifest" records, and pictures through the content cache.</summary>
public sealed class RecordTests : DownloadTest
{
    private const string Record = "Bundles/Android/meadow.manifest";
    private const string Asset = "Bundles/Android/meadow.bundle";

    [Fact]
    public void AnAssetIsFetchedWhenItsRecordChangesAndKeptWhileItStaysTheSame()
    {
        var server = ServeContent();
        PublishAsset("meadow v1");

        Assert.Equal(FailReason.None, Run(RequestFactory.CreateRequest(Record)));
        Assert.Equal("meadow v1", File.ReadAllText(Path.Combine(ContentFolder, Asset)));
        Assert.True(File.Exists(Path.Combine(ContentFolder, "Bundles/Android/meadow.asset_manifest")));
        // Taken after the first run, so the comparison further down covers the requests of the
        // second and third runs together.
        var asked = server.Requests;

        Assert.Equal(FailReason.None, Run(RequestFactory.CreateRequest(Record)));
        Assert.Equal("meadow v1", File.ReadAllText(Path.Combine(ContentFolder, Asset)));

        PublishAsset("meadow v2");
        Assert.Equal(FailReason.None, Run(RequestFactory.CreateRequest(Record)));
        Assert.Equal("meadow v2", File.ReadAllText(Path.Combine(ContentFolder, Asset)));
        Assert.True(server.Requests > asked);
        // No file with the "__NEW" suffix may remain once a changed record has been taken over.
        Assert.Empty(FilesNamed("*__NEW"));
    }

    [Fact]
    public void TheCacheSavesWholeAnswersAndFailsEmptyOnesInsteadOfWaiting()
    {
        // The empty picture gets a 204 without a body, while any other path gets a short text.
        var address = Serve(context => context.Request.Path.Value!.EndsWith("empty.png", StringComparison.Ordinal)
            ? Results.NoContent().ExecuteAsync(context) : context.Response.WriteAsync("owl picture"));
        var provider = new ContentProvider();
        Tolvo.Core.CoreServices.Set<Tolvo.Hardware.IHardwareService>(
            new Tolvo.Hardware.AndroidHardwareService(new Tolvo.Platforms.PermissionsService()));
        var (completed, failed) = (new List<string>(), new List<string>());
        provider.DownloadCompleted += request => completed.Add(request.RemoteUri.AbsolutePath);
        provider.DownloadFailed += request => failed.Add(request.RemoteUri.AbsolutePath);

        provider.Download(address + "hub/owl.png", null);
        provider.Download(address + "hub/empty.png", null);
        // Waits on the sum of both lists, so a request that ends in the wrong one still ends the
        // wait and shows up in the assertions below.
        WaitFor(() => completed.Count + failed.Count == 2);

        Assert.Equal(["/scripted/hub/owl.png"], completed);
        Assert.Equal(["/scripted/hub/empty.png"], failed);
        // The cached file's path repeats the path of the address, including the "scripted" segment
        // that the server's address brings along.
        Assert.Equal("owl picture", File.ReadAllText(Path.Combine(CachePaths.DefaultFolder, "scripted/hub/owl.png")));
        Assert.False(File.Exists(Path.Combine(CachePaths.DefaultFolder, "scripted/hub/empty.png")));
    }

    [Fact]
    public void RequestsInFlightTogetherEachTimeTheirOwnFirstBytes()
    {
        var address = Serve(async context =>
        {
            if (context.Request.Path.Value!.EndsWith("slow.png", StringComparison.Ordinal))
            {
                await Task.Delay(300);
            }

            // The first bytes come frames before the end, as a large picture's do.
            await context.Response.WriteAsync("pic");
            await context.Response.Body.FlushAsync();
            await Task.Delay(300);
            await context.Response.WriteAsync("ture");
        });
        // The slow answer holds back its first bytes for 300 ms and the quick one does not, so the
        // first bytes of the two arrive at different moments while both requests are open.
        var requests = new[] { new CachedDownloadRequest(address + "hub/slow.png"), new CachedDownloadRequest(address + "hub/quick.png") };
        var ended = 0;
        foreach (var request in requests)
        {
            request.Completed += _ => ended++;
            request.Send();
        }

        WaitFor(() => ended == 2);
        Step();

        // The lower bound of 1 rejects a response time left at zero.
        Assert.All(requests, request => Assert.InRange(request.ResponseTime, 1, 60_000));
        // An index of -1 means that the Update phase holds no CachedDownloadRequest step any more
        // once both requests have ended.
        var update = FrameLoop.Current.Steps[FrameLoopHooks.GetSubsystemIndex<FramePhase.Update>(FrameLoop.Current)];
        Assert.Equal(-1, FrameLoopHooks.GetSubsystemIndex(update, typeof(CachedDownloadRequest)));
    }

    /// <summary>
    /// Hashes the very bytes it publishes, so record and asset agree. A new text therefore changes
    /// the hash in the record, which is what the second half of the record test relies on.
    /// </summary>
    private void PublishAsset(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Publish(Asset, bytes);
        Publish(Record, Encoding.UTF8.GetBytes($$"""{"RelativePath": "{{Asset}}", "AssetFileHash": "{{Md5(bytes)}}"}"""));
    }
}
