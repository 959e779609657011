using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>Where the finished body of a download goes.</summary>
public delegate void DownloaderHandlerMoveDelegate(string source, string destination);

/// <summary>
/// Streams a download's body into a working file under "Temp", resuming a partial one with a range request, and hands
/// the finished file on to be put in place. Only the body of a 200 or 206 answer is ever written, and never past the
/// size that the file may have; the file's digest is taken as it is written, so that a large file is never read twice.
/// </summary>
public sealed class AssetDownloadHandler : HttpBodyHandler, IDisposable
{
    /// <summary>The folder under the persistent root where unfinished downloads are written.</summary>
    public const string WorkingDirectory = "Temp";

    private readonly string _persistentDirectory;
    private readonly DownloaderHandlerMoveDelegate _moveDelegate;
    private readonly IncrementalHash _digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
    private FileStream? _binaryWriter;
    private HttpRequest? _webRequest;
    private float _startTime;
    private bool _requestAborted;
    private bool _isComplete;
    private bool _bodyStarted;
    private bool _isResumable;
    private long _contentLength;
    private long _previousBytesReceived;

    /// <summary>A handler for one file under the persistent root, handing the finished file to the delegate.</summary>
    public AssetDownloadHandler(string presistentDirectory, string relativePath, DownloaderHandlerMoveDelegate onAssetMoved)
    {
        _persistentDirectory = presistentDirectory;
        _moveDelegate = onAssetMoved;
        CompletedPath = AssetDirectory.Combine(presistentDirectory, relativePath);
        WorkingPath = AssetDirectory.Combine(AssetDirectory.Combine(presistentDirectory, WorkingDirectory), relativePath);
    }

    /// <summary>Where the finished file is put.</summary>
    public string CompletedPath { get; }

    /// <summary>The file under "Temp" that the body is written to while it arrives.</summary>
    public string WorkingPath { get; }

    /// <summary>Bytes of this transfer's body so far, a resumed part's earlier bytes not counted.</summary>
    public long BytesReceived { get; private set; }

    /// <summary>The most that the whole file may hold, the part already on disk included.</summary>
    public long MostBytes { get; init; } = long.MaxValue;

    /// <summary>Whether the answer has told its body's length yet.</summary>
    public bool ReceivedContentLength { get; private set; }

    /// <summary>The MD5 of the whole working file once the body is complete; empty before.</summary>
    public string ContentHash { get; private set; } = "";

    /// <summary>The real time in seconds when the body's length arrived.</summary>
    public float StartTime => _startTime;

    /// <summary>Kilobytes a second since the body's length arrived.</summary>
    public float EstimatedSpeed => BytesReceived / ((Time.Real - _startTime) * 1024f);

    /// <summary>Seconds of real time since the body's length arrived.</summary>
    public float ElapsedTime => Time.Real - _startTime;

    /// <summary>The share of the whole file on disk, 0 to 1, a resumed part counted; 0 until a byte arrives.</summary>
    public override float Progress => BytesReceived == 0 ? 0f
        : (float)(BytesReceived + _previousBytesReceived) / (_contentLength + _previousBytesReceived);

    private bool IsFileStreamOpen => _binaryWriter is not null;

    private int Status => _webRequest?.ResponseCode ?? -1;

    /// <summary>Prepares a resume of the working file; true when it added a range header.</summary>
    public bool PopulateRequestHeader(HttpRequest webRequest)
    {
        _webRequest = webRequest;
        var root = AssetDirectory.Combine(_persistentDirectory, WorkingDirectory);
        var relativePath = WorkingPath.StartsWith(root, StringComparison.Ordinal) ? WorkingPath[root.Length..].TrimStart('/', '\\') : WorkingPath;
        _isResumable = ManifestManager.LocalManifest?.Contains(relativePath) == true;
        if (!File.Exists(WorkingPath))
        {
            return false;
        }

        if (_isResumable)
        {
            _previousBytesReceived = new FileInfo(WorkingPath).Length;
            using (var partial = File.OpenRead(WorkingPath))
            {
                AppendDigest(partial);
            }

            webRequest.Headers["Range"] = string.Format(CultureInfo.InvariantCulture, "bytes={0}-", _previousBytesReceived);
            return true;
        }

        File.Delete(WorkingPath);
        return false;
    }

    /// <summary>Stops the transfer at the next chunk.</summary>
    public void Abort()
    {
        CloseWriter();
        _requestAborted = true;
    }

    /// <summary>After a failed transfer: a part that a later request cannot resume is of no use, so it goes.</summary>
    public void DiscardUnlessResumable()
    {
        CloseWriter();
        if (!_isResumable && !_isComplete && File.Exists(WorkingPath))
        {
            File.Delete(WorkingPath);
            RemoveEmptyWorkingFolders();
        }
    }

    /// <summary>The finished file's bytes; none before the body is complete.</summary>
    public byte[] GetData() => _isComplete && File.Exists(CompletedPath) ? File.ReadAllBytes(CompletedPath) : [];

    /// <summary>Notes the length of the body to come and starts the clock for speed and time.</summary>
    public void OnReceiveContentLength(long contentLength)
    {
        BeginBody();
        ReceivedContentLength = true;
        _contentLength = contentLength;
        _startTime = Time.Real;
    }

    /// <summary>Closes the working file and frees the digest.</summary>
    public void Dispose()
    {
        CloseWriter();
        _digest.Dispose();
    }

    /// <summary>Passes the body's length on to <see cref="OnReceiveContentLength"/>.</summary>
    protected override void ReceiveContentLength(long length) => OnReceiveContentLength(length);

    /// <summary>Writes a chunk of a success's body to the working file; false stops the transfer, aborted or too long.</summary>
    protected override bool ReceiveData(ReadOnlySpan<byte> chunk)
    {
        BeginBody();
        if (_previousBytesReceived + BytesReceived + chunk.Length > MostBytes)
        {
            Detolvo.LogWarning(nameof(AssetDownloadHandler), $"{WorkingPath} would grow past the {MostBytes} bytes it may have; it is stopped");
            return false;
        }

        if (IsWritten(chunk))
        {
            if (!IsFileStreamOpen)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(WorkingPath)!);
                _binaryWriter = new FileStream(WorkingPath, FileMode.Append, FileAccess.Write);
            }

            _binaryWriter!.Write(chunk);
            _digest.AppendData(chunk);
        }

        BytesReceived += chunk.Length;
        return !_requestAborted;
    }

    /// <summary>Closes the working file and, for a 200 or 206 answer, takes its digest and moves it into place.</summary>
    protected override void CompleteContent()
    {
        CloseWriter();
        _isComplete = true;
        if (Status is 200 or 206 && File.Exists(WorkingPath))
        {
            ContentHash = Convert.ToHexStringLower(_digest.GetHashAndReset());
            _moveDelegate(WorkingPath, CompletedPath);
            RemoveEmptyWorkingFolders();
        }
    }

    /// <summary>An error document of the storage service, which some hosts send in place of a status.</summary>
    private static bool IsXmlErrorDocument(ReadOnlySpan<byte> chunk)
    {
        var text = Encoding.UTF8.GetString(chunk);
        return text.StartsWith("<?xml", StringComparison.Ordinal) && text.Contains("<Error>", StringComparison.Ordinal);
    }

    /// <summary>Only a success's body reaches the disk; the XML test is for answers whose status is not known.</summary>
    private bool IsWritten(ReadOnlySpan<byte> chunk) => Status switch
    {
        200 or 206 => true,
        -1 => !IsXmlErrorDocument(chunk),
        _ => false,
    };

    /// <summary>A server that ignores the range sends the whole file, which must not be appended to the part.</summary>
    private void BeginBody()
    {
        if (_bodyStarted)
        {
            return;
        }

        _bodyStarted = true;
        if (Status == 200 && _previousBytesReceived > 0)
        {
            Detolvo.Log(nameof(AssetDownloadHandler), "The server sent the whole file; starting it again: " + WorkingPath);
            File.Delete(WorkingPath);
            _previousBytesReceived = 0;
            _digest.GetHashAndReset();
        }
    }

    /// <summary>Removes the working folders that the finished file has left empty, "Temp" itself included.</summary>
    private void RemoveEmptyWorkingFolders()
    {
        var root = Path.GetFullPath(AssetDirectory.Combine(_persistentDirectory, WorkingDirectory));
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(WorkingPath));
             folder is not null && (folder == root || folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
             && Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any();
             folder = Path.GetDirectoryName(folder))
        {
            Directory.Delete(folder);
        }
    }

    private void AppendDigest(Stream partial)
    {
        var buffer = new byte[81920];
        while (partial.Read(buffer) is > 0 and var count)
        {
            _digest.AppendData(buffer, 0, count);
        }
    }

    private void CloseWriter()
    {
        _binaryWriter?.Dispose();
        _binaryWriter = null;
    }
}
