/*
 * Breaks a 3,000,000-byte download halfway and checks that a second request completes it to the
 * same bytes. Answer plays the server: it notes the Range header of each GET in _ranges and uses
 * the count to tell the first, broken answer from later ones. The manifests are loaded from the
 * ordinary content host before UseHost switches to this server, so _ranges holds only requests for
 * the file.
 */
using Microsoft.AspNetCore.Http;
using Tolvo.Downloads;
using Tolvo.Downloads.Requests;

namespace SundrelQuest.Tools.Tests.Downloads;

/// <summary>A download whose connection breaks midway picks up where it stopped.</summary>
public sealed class ResumeTests : DownloadTest
{
    private const string FilePath = "Bundles/Android/meadow.bundle";
    /// <summary>
    /// The pattern repeats every 251 bytes, so a rest joined at the wrong place shows: byte
    /// 1,500,000 is 168, while the file starts with 0.
    /// </summary>
    private readonly byte[] _file = [.. Enumerable.Range(0, 3_000_000).Select(index => (byte)(index * 7 % 251))];
    private readonly List<string> _ranges = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutDownloadResumesToIdenticalBytes(bool honoursRanges)
    {
        var address = Serve(context => Answer(context, honoursRanges));
        PublishManifest((FilePath, Md5(_file)));
        ServeContent();
        InitializeManifests();
        UseHost(address);
        ManifestManager.LocalManifest!.AddFromServerManifest(FilePath, saveImmediate: true);

        var first = RequestFactory.CreateRequest(FilePath);
        Assert.Equal(FailReason.CannotConnectToInternet, Run(first));
        var working = Path.Combine(ContentFolder, AssetDownloadHandler.WorkingDirectory, FilePath);
        var kept = new FileInfo(working).Length;
        // The client may have stored less than the half that was sent, so the resume offset is
        // read from the file rather than assumed.
        Assert.InRange(kept, 1, _file.Length / 2);

        var second = RequestFactory.CreateRequest(FilePath);
        Assert.Equal(FailReason.None, Run(second));

        Assert.Equal(_file, File.ReadAllBytes(Path.Combine(ContentFolder, FilePath)));
        Assert.False(Directory.Exists(Path.Combine(ContentFolder, AssetDownloadHandler.WorkingDirectory)));
        Assert.Equal(["", $"bytes={kept}-"], _ranges);
        Assert.Equal(Md5(_file), ManifestManager.LocalManifest[FilePath]!.Hash);
    }

    /// <summary>The first GET breaks off halfway; later ones are answered whole, or from the asked range.</summary>
    private async Task Answer(HttpContext context, bool honoursRanges)
    {
        var range = context.Request.Headers.Range.ToString();
        if (HttpMethods.IsHead(context.Request.Method))
        {
            context.Response.ContentLength = _file.Length;
            return;
        }

        _ranges.Add(range);
        if (_ranges.Count == 1)
        {
            // Announces the full length but sends half, which lets the client see that the answer
            // was cut. The pause gives it time to take in the bytes before the abort.
            context.Response.ContentLength = _file.Length;
            await context.Response.Body.WriteAsync(_file.AsMemory(0, _file.Length / 2));
            await context.Response.Body.FlushAsync();
            await Task.Delay(100);
            context.Abort();
            return;
        }

        // Cuts "bytes=" and the closing dash, so "bytes=1500000-" gives 1500000. If ranges are not
        // honoured the offset stays 0 and the whole file goes out with status 200, and the client
        // must not append it to its part.
        var from = honoursRanges && range.StartsWith("bytes=", StringComparison.Ordinal) ? int.Parse(range[6..^1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        context.Response.StatusCode = from > 0 ? StatusCodes.Status206PartialContent : StatusCodes.Status200OK;
        context.Response.ContentLength = _file.Length - from;
        await context.Response.Body.WriteAsync(_file.AsMemory(from));
    }
}
