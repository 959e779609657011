/*
 * Tests BulkRequest, which downloads several paths one after another under one tag and reports
 * them as a single request. The children are HeldRequests started beforehand, so the bulk picks up
 * these running requests by path and the test decides when each ends. What happens after a failure
 * depends on AbortOnChildRequestFailed.
 */
using Tolvo.Downloads;
using Tolvo.Downloads.Requests;

namespace Tolvo.Tests.Downloads;

public sealed class BulkRequestTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void CountsGivenPathsButQueuesEachOnceAndIsFoundAgainByTagAndPaths()
    {
        // The empty path is dropped. The repeated one counts twice in Count but is queued once,
        // giving 2 and 1.
        var bulk = new BulkRequest("places", ["a.txt", "", "a.txt"]);

        Assert.Equal((2, 1), (bulk.Count, bulk.RequestQueue.Count));
        // A bulk has no path of its own, so setting one or cloning for one throws.
        Assert.Throws<InvalidOperationException>(() => bulk.RelativePath = "b.txt");
        Assert.Throws<NotImplementedException>(() => bulk.Clone("b.txt"));
        Assert.True(bulk == new BulkRequest("places", ["a.txt", "a.txt"]));
        Assert.False(bulk == new BulkRequest("places", ["a.txt", "b.txt"]));
    }

    [Fact]
    public void RunsItsChildrenInTurnReportingTheirShareAndGoesOnPastAFailureWhenAsked()
    {
        var children = new[] { "a.txt", "b.txt", "c.txt", "d.txt" }.Select(path => new HeldRequest(path, _heard)).ToList();
        children.ForEach(child => child.StartDownload());
        var bulk = BulkRequest.CreateOrGetRequest("places", children.Select(child => child.RelativePath));
        bulk.AbortOnChildRequestFailed = false;
        var (progress, failures, done) = (new List<float>(), new List<FailReason>(), new List<string>());
        bulk.OnProgressUpdated += request => progress.Add(request.Progress);
        bulk.OnFailed += request => failures.Add(request.FailReason);
        bulk.OnChildRequestSucceeded += child => done.Add(child.RelativePath);
        bulk.StartDownload();
        // Asking with the same tag and paths while the bulk runs returns that bulk, not a second
        // one.
        Assert.Same(bulk, BulkRequest.CreateOrGetRequest("places", children.Select(child => child.RelativePath)));

        children[0].Release();
        Step(2);
        // One of four children is done and the second is half way, so the bulk stands at (1 + 0.5)
        // / 4 = 0.375.
        children[1].Report(0.5f);
        children[1].Fail(FailReason.TimeOut);
        children[2].Fail(FailReason.DiskFull);
        Step(4);
        Assert.Same(children[3], bulk.ActiveRequest);
        children[3].Release();
        Step(3);

        Assert.Equal([0.375f], progress);
        // The bulk reports its first failure; the DiskFull that follows raises no second event.
        Assert.Equal([FailReason.TimeOut], failures);
        // With aborting off, the two failed children are announced through this event as well, so
        // it does not prove that a file arrived.
        Assert.Equal(["a.txt", "b.txt", "c.txt", "d.txt"], done);
        Assert.Same(children[1], bulk.GetFailingRequest());
        Assert.True(bulk.IsComplete);
    }

    /// <summary>
    /// The unsupported path stands between two good ones. Without aborting c.txt is still fetched;
    /// with it the bulk ends after a.txt.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a.txt", "c.txt" })]
    [InlineData(true, new[] { "a.txt" })]
    public void APathThatNoKindDownloadsFailsTheBulkInsteadOfStoppingIt(bool aborts, string[] expectedDone)
    {
        var children = new[] { "a.txt", "c.txt" }.Select(path => new HeldRequest(path, _heard)).ToList();
        children.ForEach(child => child.StartDownload());
        var bulk = new BulkRequest("places", ["a.txt", "Notes/readme.md", "c.txt"]) { AbortOnChildRequestFailed = aborts };
        var (failures, done, completed) = (new List<FailReason>(), new List<string>(), 0);
        bulk.OnFailed += request => failures.Add(request.FailReason);
        bulk.OnChildRequestSucceeded += child => done.Add(child.RelativePath);
        bulk.OnCompleted += _ => completed++;
        bulk.StartDownload();

        children.ForEach(child => child.Release());
        Step(6);

        Assert.Equal([FailReason.InvalidRequest], failures);
        Assert.Equal(expectedDone, done);
        // Completion is raised once in both cases, after the failure too.
        Assert.Equal(1, completed);
        // No request could be made for the unsupported path, so there is no failing child to
        // return although the bulk failed.
        Assert.Null(bulk.GetFailingRequest());
        Assert.Contains(Problems, problem => problem.Contains("Unsupported extension '.md'", StringComparison.Ordinal));
    }
}
