/*
 * Tests how AssetDownloader queues, shares, parks and cancels requests. HeldRequest stays running
 * until the test releases it, so the set of active requests can be checked at a chosen moment;
 * finished paths are gathered in the list handed to it. The downloader is a single shared
 * instance, and a freed slot is filled as the engine steps.
 */
using Tolvo.Downloads;
using Tolvo.Downloads.Requests;

namespace Tolvo.Tests.Downloads;

public sealed class AssetDownloaderTests : EngineTest
{
    private readonly List<string> _heard = [];

    private static AssetDownloader Downloader => AssetDownloader.Instance;

    [Fact]
    public void KeepsToItsLimitAndStartsWaitingRequestsInTheirOrder()
    {
        Downloader.SetMaxConcurrentRequests(2);
        var requests = Enumerable.Range(1, 5).Select(index => Held($"file{index}.txt")).ToList();
        requests.ForEach(request => request.StartDownload());

        Assert.Equal(["file1.txt", "file2.txt"], Running());
        // A request waiting for a slot already reports Downloading; NotStarted means that the
        // downloader does not know the path.
        Assert.Equal(AssetDownloadState.Downloading, Downloader.GetRequestState("file5.txt"));
        Assert.Equal(AssetDownloadState.NotStarted, Downloader.GetRequestState("other.txt"));
        var bulkChild = Held("child.txt");
        // Children of a bulk request start past the limit, so this one runs although both slots
        // are taken.
        bulkChild.IsChild = true;
        bulkChild.StartDownload();
        Assert.Contains("child.txt", Running());

        // Frees one of the two slots for file3, the first in the queue. The child does not count,
        // so three requests are active under a limit of two.
        requests[1].Release();
        Step(2);
        Assert.Equal(["child.txt", "file1.txt", "file3.txt"], Running());
        // Requests still waiting are released in advance and finish once they start; the steps let
        // each one hand its slot to the next.
        requests.ForEach(request => request.Release());
        bulkChild.Release();
        Step(5);

        Assert.Equal(["child.txt", "file1.txt", "file2.txt", "file3.txt", "file4.txt", "file5.txt"], _heard.Order(StringComparer.Ordinal));
        Assert.False(Downloader.IsDownloading);
        Assert.Equal("maxConcurrentRequests", Assert.Throws<ArgumentException>(() => Downloader.SetMaxConcurrentRequests(0)).ParamName);
    }

    [Fact]
    public void ASecondRequestForAHeldFileHearsTheFirstsOutcomeAndNeverRuns()
    {
        var first = Held("Notes/brook.txt");
        // The same path as the first, so it attaches to that request instead of being downloaded
        // again.
        var second = Held("Notes/brook.txt");
        first.OnSucceeded += _ => _heard.Add("first");
        second.OnSucceeded += _ => _heard.Add("second");
        second.OnCompleted += _ => _heard.Add("second completed");

        first.StartDownload();
        second.StartDownload();
        first.Release();
        Step(2);

        // Finished paths go to the same list, so they are filtered out to leave the event lines.
        Assert.Equal(["first", "second", "second completed"], _heard.Where(line => !line.EndsWith(".txt", StringComparison.Ordinal)));
        Assert.False(second.HasStarted);
    }

    [Fact]
    public void ParksNewRequestsWhileYieldingAndCancelsEverythingOnPause()
    {
        Downloader.YieldNewRequests();
        var parked = Held("parked.txt");
        parked.StartDownload();
        Assert.Equal(AssetDownloadState.Yielded, Downloader.GetRequestState("parked.txt"));
        Downloader.ResumeYieldedRequests();
        Assert.Equal(["parked.txt"], Running());

        // The parked request now fills the only slot, which keeps the next one in the queue. The
        // pause therefore meets one running and one waiting request, and both must fail as
        // cancelled.
        Downloader.SetMaxConcurrentRequests(1);
        var waiting = Held("waiting.txt");
        waiting.StartDownload();
        var failures = new List<FailReason>();
        parked.OnFailed += request => failures.Add(request.FailReason);
        waiting.OnFailed += request => failures.Add(request.FailReason);
        Runtime.SetPaused(true);
        Step();

        Assert.Equal([FailReason.Cancelled, FailReason.Cancelled], failures);
        Assert.True(parked.IsCancelled);
        Assert.Empty(Downloader.ActiveDownloadRequests);
        // After the pause the waiting request is forgotten, not kept for a later resume.
        Assert.Equal(AssetDownloadState.NotStarted, Downloader.GetRequestState("waiting.txt"));
    }

    [Fact]
    public void WithNoContentHostNothingIsSentAndRequestsFailAtOnce()
    {
        var sent = new List<string>();
        // Notes the address of whatever would be sent and never answers, so an empty list proves
        // that nothing left.
        HttpRequest.Transport = new Recording(sent);
        var failures = new List<FailReason>();
        var request = RequestFactory.CreateRequest("Notes/brook.txt");
        request.OnFailed += failed => failures.Add(failed.FailReason);

        new DownloadsInitializer().Initialize();
        ManifestManager.InitializeManifest();
        request.StartDownload();
        Step(3);

        Assert.Empty(sent);
        Assert.Equal([FailReason.CannotConnectToInternet], failures);
        Assert.True(ManifestManager.IsInitialized);
        // Initializing and failing must not create the download folder either.
        Assert.False(Directory.Exists(Files.PersistentAssets.Path));
    }

    /// <summary>
    /// Sorted by path, so comparisons do not depend on the order in which requests became active.
    /// </summary>
    private static List<string> Running() => [.. Downloader.ActiveDownloadRequests.Select(request => request.RelativePath).Order(StringComparer.Ordinal)];

    private HeldRequest Held(string path) => new(path, _heard);

    private sealed class Recording(List<string> sent) : IHttpTransport
    {
        public void Send(HttpRequest request, IHttpReceiver receiver, CancellationToken aborted) => sent.Add(request.Url);
    }
}
