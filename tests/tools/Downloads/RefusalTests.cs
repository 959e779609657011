/*
 * Drives downloads that must fail, with a few that must pass for contrast, and checks both the
 * reported FailReason and what is left in the test's folders. Most tests publish files, start the
 * content host and load the manifests, then run a request to its end. Where the answer itself must
 * be bad, UseHost points the game at a scripted server, and this has to follow InitializeManifests
 * if the real server manifest is needed first. File searches leave out the host's own folder, so a
 * published copy does not count as a leftover.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Tolvo.Downloads;
using Tolvo.Core;
using Tolvo.Downloads.Requests;
using Tolvo.Hardware;
using Tolvo.Platforms;

namespace SundrelQuest.Tools.Tests.Downloads;

/// <summary>What the downloader refuses, and that nothing of it reaches the disk.</summary>
public sealed class RefusalTests : DownloadTest
{
    private static readonly byte[] Notes = Encoding.UTF8.GetBytes("Zuzi hums by the brook.");

    [Fact]
    public void AFileWhoseHashIsNotTheServersIsDropped()
    {
        Publish("Notes/brook.txt", Notes);
        // The listed hash is a well-formed MD5 of the notes plus one more byte, so only the
        // comparison with the received bytes can fail.
        PublishManifest(("Notes/brook.txt", Md5([.. Notes, (byte)'!'])));
        ServeContent();
        InitializeManifests();

        Assert.Equal(FailReason.InvalidResponse, Run(RequestFactory.CreateRequest("Notes/brook.txt")));

        Assert.Empty(FilesNamed("brook.txt"));
        Assert.False(ManifestManager.LocalManifest!.Contains("Notes/brook.txt"));
    }

    /// <summary>
    /// An entry is put into the local manifest before the request runs, so the test can tell an
    /// entry that is merely listed from one marked as existing.
    /// </summary>
    [Theory]
    [InlineData(StatusCodes.Status404NotFound, "text/plain", "There is no such file.")]
    [InlineData(StatusCodes.Status403Forbidden, "application/xml", "<?xml version=\"1.0\"?><Error><Code>AccessDenied</Code></Error>")]
    [InlineData(StatusCodes.Status500InternalServerError, "text/html", "<html>Busy</html>")]
    public void AnErrorBodyIsNeitherWrittenNorListed(int status, string type, string body)
    {
        PublishManifest(("Notes/brook.txt", Md5(Notes)));
        ServeContent();
        InitializeManifests();
        ManifestManager.LocalManifest!.AddFromServerManifest("Notes/brook.txt", saveImmediate: true);
        // HEAD is answered with an empty success, so the error status and its body come only with
        // the GET.
        UseHost(Serve(context => HttpMethods.IsHead(context.Request.Method) ? Task.CompletedTask
            : Results.Text(body, type, Encoding.UTF8, status).ExecuteAsync(context)));

        Assert.Equal(FailReason.InvalidResponse, Run(RequestFactory.CreateRequest("Notes/brook.txt")));

        Assert.Empty(FilesNamed("brook.txt"));
        Assert.False(ManifestManager.LocalManifest["Notes/brook.txt"]!.Exists);
    }

    /// <summary>
    /// The size is stated by HEAD in the first case, by nobody in the second, and the file is
    /// listed in both manifests in the third. Only that last case may leave a partial file behind.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ADownloadStopsAtTheSizeItMayHaveAndKeepsAPartOnlyToResumeIt(bool headStatesSize, bool resumable)
    {
        if (resumable)
        {
            PublishManifest(("Notes/brook.txt", Md5(Notes)));
            ServeContent();
            InitializeManifests();
            ManifestManager.LocalManifest!.AddFromServerManifest("Notes/brook.txt", saveImmediate: true);
        }

        UseHost(Serve(async context =>
        {
            if (HttpMethods.IsHead(context.Request.Method))
            {
                // With a stated size the limit is the 23 bytes of the notes, far below the first
                // block that the GET sends.
                context.Response.ContentLength = headStatesSize ? Notes.Length : null;
                return;
            }

            var block = new byte[64 * 1024];
            // Would send up to 1 GiB (16,384 blocks of 64 KiB), but stops as soon as the client
            // drops the connection.
            for (var sent = 0; sent < 16 * 1024 && !context.RequestAborted.IsCancellationRequested; sent++)
            {
                await context.Response.Body.WriteAsync(block, context.RequestAborted);
            }
        }));

        Assert.Equal(FailReason.InvalidResponse, Run(RequestFactory.CreateRequest("Notes/brook.txt")));

        var parts = FilesNamed("brook.txt");
        Assert.Equal(resumable ? 1 : 0, parts.Length);
        // Passes trivially when there are no parts. A kept part must hold at least one byte and
        // stay within the document limit.
        Assert.All(parts, part => Assert.InRange(new FileInfo(part).Length, 1, Tolvo.Engine.HttpRequest.DocumentLimit));
    }

    /// <summary>
    /// The notes take 23 bytes. With 10 bytes above the required space they do not fit, with 1000
    /// they do.
    /// </summary>
    [Theory]
    [InlineData(IStorage.RequiredDiskSpace + 10, FailReason.DiskFull)]
    [InlineData(IStorage.RequiredDiskSpace + 1000, FailReason.None)]
    public void ADownloadLeavesTheRoomThatStartUpAsksFor(long free, FailReason expected)
    {
        DeviceBridge.Replace("com.tolvo.hardware.AndroidStorage", new Disk(free));
        CoreServices.Set<IHardwareService>(new AndroidHardwareService(new PermissionsService()));
        Publish("Notes/brook.txt", Notes);
        ServeContent();

        Assert.Equal(expected, Run(RequestFactory.CreateRequest("Notes/brook.txt")));
    }

    /// <summary>
    /// The handler sets no length for HEAD or GET. All the notes are sent, yet the request must end
    /// by its timeout, with progress still at 0 and no file kept.
    /// </summary>
    [Fact]
    public void AnAnswerWithoutALengthIsWaitedOutAndEndsAsATimeOut()
    {
        UseHost(Serve(async context =>
        {
            if (!HttpMethods.IsHead(context.Request.Method))
            {
                await context.Response.Body.WriteAsync(Notes);
                await context.Response.Body.FlushAsync();
            }
        }));
        var request = RequestFactory.CreateRequest("Notes/brook.txt");
        request.TimeoutDuration = 2f;
        var (started, ended) = (Time.Real, 0f);
        request.OnCompleted += _ => ended = Time.Real;

        Assert.Equal(FailReason.TimeOut, Run(request));

        // The clock starts before Run and stops in the completion event, so the request may not
        // give up before its 2 seconds are over.
        Assert.InRange(ended - started, request.TimeoutDuration, 9f);
        Assert.Equal(0f, request.Progress);
        Assert.Empty(FilesNamed("brook.txt"));
    }

    /// <summary>
    /// The counterpart to the error bodies above: this document also looks like an XML error, but
    /// it comes as a successful answer and its hash matches the server manifest.
    /// </summary>
    [Fact]
    public void AWholeFileThatReadsLikeAnErrorDocumentIsKept()
    {
        var errors = Encoding.UTF8.GetBytes("<?xml version=\"1.0\"?><Errors><Error>The brook is dry.</Error></Errors>");
        Publish("Notes/errors.xml", errors);
        PublishManifest(("Notes/errors.xml", Md5(errors)));
        ServeContent();
        InitializeManifests();

        Assert.Equal(FailReason.None, Run(RequestFactory.CreateRequest("Notes/errors.xml")));

        Assert.Equal(errors, File.ReadAllBytes(Path.Combine(ContentFolder, "Notes/errors.xml")));
    }

    [Fact]
    public void PathsThatLeaveTheContentFolderAreRefusedWithoutAsking()
    {
        var outside = Path.Combine(DataFolder, "outside.txt");
        var server = ServeContent();
        Publish("Notes/brook.manifest", Encoding.UTF8.GetBytes("""{"RelativePath": "../../outside.txt", "AssetFileHash": "1"}"""));
        Publish("outside.txt", Notes);

        Assert.Equal(FailReason.InvalidRequest, Run(RequestFactory.CreateRequest("../outside.txt")));
        Assert.Equal(FailReason.InvalidRequest, Run(RequestFactory.CreateRequest(outside)));
        // Must be checked before the record runs below, because a record has to be fetched before
        // its RelativePath can be refused.
        Assert.Equal(0, server.Requests);

        Assert.Equal(FailReason.InvalidRequest, Run(RequestFactory.CreateRequest("Notes/brook.manifest")));
        Assert.Empty(FilesNamed("outside.txt"));
        // The trailing star also finds copies of the record that carry a suffix.
        Assert.Empty(FilesNamed("brook.manifest*"));

        // A record may also name a file that nothing downloads, which ends the run all the same.
        Publish("Notes/odd.manifest", Encoding.UTF8.GetBytes("""{"RelativePath": "Notes/odd.md", "AssetFileHash": "1"}"""));
        Assert.Equal(FailReason.InvalidRequest, Run(RequestFactory.CreateRequest("Notes/odd.manifest")));
        Assert.Empty(FilesNamed("odd.*"));
    }

    /// <summary>
    /// The stored manifest is written before initialization, and the folder is created by hand
    /// because the test writes there first. HEAD succeeds with an ETag and only the GET fails with
    /// 503, after which the stored text must be unchanged and still in use.
    /// </summary>
    [Fact]
    public void AFailedRefreshKeepsTheStoredServerManifest()
    {
        var stored = "{\"Notes/brook.txt\": {\"hash\": \"" + Md5(Notes) + "\"}}";
        Directory.CreateDirectory(ContentFolder);
        File.WriteAllText(Path.Combine(ContentFolder, ServerManifest.Filename), stored);
        UseHost(Serve(context =>
        {
            context.Response.Headers.ETag = "\"0123456789abcdef0123456789abcdef\"";
            return HttpMethods.IsHead(context.Request.Method) ? Task.CompletedTask : Results.StatusCode(503).ExecuteAsync(context);
        }));

        InitializeManifests();

        Assert.Equal(stored, File.ReadAllText(Path.Combine(ContentFolder, ServerManifest.Filename)));
        Assert.Equal(Md5(Notes), ManifestManager.ServerManifest!.GetHash("Notes/brook.txt"));
    }

    [Fact]
    public void OnlyFilesThatCameAreMarkedPresent()
    {
        Publish("Notes/brook.txt", Notes);
        // The second file is listed but never published, so the same update has one file that
        // arrives and one that cannot.
        PublishManifest(("Notes/brook.txt", Md5(Notes)), ("Notes/gone.txt", "feedfacefeedfacefeedfacefeedface"));
        ServeContent();
        InitializeManifests();
        var local = ManifestManager.LocalManifest!;
        local.AddFromServerManifest("Notes/brook.txt", saveImmediate: false);
        local.AddFromServerManifest("Notes/gone.txt", saveImmediate: false);
        var completed = 0;
        ManifestManager.DownloadComplete += () => completed++;

        ManifestManager.UpdateFiles(ManifestManager.OutdatedFiles, null);
        // One completion is expected for the whole update, although one of its two files fails.
        WaitFor(() => completed == 1);

        Restart();
        // The flags are read from a manifest obtained after Restart, not from the object that the
        // update worked on.
        var saved = Manifest.CreateOrLoad<LocalManifest>();
        Assert.Equal((true, false), (saved["Notes/brook.txt"]!.Exists, saved["Notes/brook.txt"]!.Downloading));
        Assert.Equal((false, false), (saved["Notes/gone.txt"]!.Exists, saved["Notes/gone.txt"]!.Downloading));
    }

    /// <summary>
    /// Takes the place of the bridged Android storage class and reports the given number as free
    /// space.
    /// </summary>
    private sealed class Disk(long free)
    {
        public long GetAvailableFreeSpace() => free;
    }
}
