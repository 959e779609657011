using System.Security.Cryptography;
using SundrelQuest.Tools.Serve;
using SundrelQuest.Tools.Tests.Serve;
using Tolvo.Downloads;
using Tolvo.Downloads.Requests;
using Tolvo.Downloads.Settings;

namespace SundrelQuest.Tools.Tests.Downloads;

/// <summary>The base of tests in which the downloader fetches from a real content host on this machine.</summary>
public abstract class DownloadTest : LoopbackTest
{
    protected DownloadTest() => Served = Directory.CreateDirectory(Path.Combine(DataFolder, "..", "served")).FullName;

    /// <summary>The content host's folder, as the game's requests address it.</summary>
    protected string Served { get; }

    protected string ContentFolder => Files.PersistentAssets.Path;

    protected static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Puts a file on the host, where the game asks for its path.</summary>
    protected void Publish(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Served, Application.Version, "dev", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Publishes a server manifest that lists the files with their hashes.</summary>
    protected void PublishManifest(params (string Path, string Hash)[] files) => Publish(ServerManifest.Filename,
        System.Text.Encoding.UTF8.GetBytes("{" + string.Join(",", files.Select(file => $"\"{file.Path}\": {{\"hash\": \"{file.Hash}\"}}")) + "}"));

    /// <summary>Points the game's content host at an address.</summary>
    protected static void UseHost(string address)
    {
        AppSettings.Set(AssetDownloaderConfiguration.RemoteHostSetting, ContentService.HostName);
        AppSettings.Set(Tolvo.Engine.SocketTransport.RoutesSetting, new[] { $"https://{ContentService.HostName}/={address}" });
    }

    private protected LoopbackServer ServeContent(IReadOnlyList<string>? cookies = null)
    {
        var server = Serve(new ContentService(Served) { SignedCookies = cookies ?? [] });
        UseHost(new Uri(server.Address, "content/").ToString());
        return server;
    }

    protected void InitializeManifests()
    {
        ManifestManager.InitializeManifest();
        WaitFor(() => ManifestManager.IsInitialized && !ManifestManager.IsInitializing);
    }

    /// <summary>Runs a request to its end and gives its failure, <see cref="FailReason.None"/> on success.</summary>
    protected FailReason Run(AssetDownloadRequest request)
    {
        var ended = false;
        request.OnCompleted += _ => ended = true;
        request.StartDownload();
        WaitFor(() => ended);
        return request.FailReason;
    }

    /// <summary>The files of that name anywhere in the test's folders, the host's excepted.</summary>
    protected string[] FilesNamed(string name) => [.. Directory.EnumerateFiles(Path.Combine(DataFolder, ".."), name, SearchOption.AllDirectories)
        .Where(path => !Path.GetFullPath(path).StartsWith(Served, StringComparison.Ordinal))];
}
