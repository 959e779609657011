using Tolvo.Downloads.Debug;
using Tolvo.Downloads.Requests;
using Tolvo.Downloads.Settings;
using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads;

/// <summary>
/// Keeps the server's and the device's manifests: refreshes "Manifest.json" when the server's copy changed, works out
/// which files are outdated, and downloads them through one bulk request, marking them as they arrive.
/// </summary>
public static class ManifestManager
{
    /// <summary>The tag of the one bulk request that brings outdated files.</summary>
    public const string BulkRequestTag = "ManifestManagerBulkRequest";

    private static Action? s_onInitialized;
    private static TextDownloadRequest? s_manifestRequest;

    static ManifestManager()
    {
        WaitForInitialization = new YieldForInitialization();
        WaitForFileSynchronization = new YieldForFileSynchronization();
    }

    /// <summary>Subscribing twice keeps one subscription.</summary>
    public static event Action? OnInitialized
    {
        add
        {
            s_onInitialized -= value;
            s_onInitialized += value;
        }

        remove => s_onInitialized -= value;
    }

    /// <summary>Raised when an update of files has ended, at once when there was nothing to fetch.</summary>
    public static event Action? DownloadComplete;

    /// <summary>A routine's wait until the server manifest is settled; it does not wait before any initialization.</summary>
    public static Wait WaitForInitialization { get; }

    /// <summary>A routine's wait until the manifests are loaded and the running update, if any, has ended.</summary>
    public static Wait WaitForFileSynchronization { get; }

    /// <summary>Whether the server manifest is loaded; turning true raises <see cref="OnInitialized"/>.</summary>
    public static bool IsInitialized
    {
        get;
        private set
        {
            if (value)
            {
                s_onInitialized?.Invoke();
            }

            field = value;
        }
    }

    /// <summary>Whether the server check has started and not yet ended.</summary>
    public static bool IsInitializing { get; private set; }

    /// <summary>The server's manifest as last stored; null until loaded.</summary>
    public static ServerManifest? ServerManifest { get; private set; }

    /// <summary>The device's manifest; null before <see cref="InitializeManifest"/>.</summary>
    public static LocalManifest? LocalManifest { get; private set; }

    /// <summary>The bulk request of the last update; null before one.</summary>
    public static BulkRequest? BulkRequest { get; private set; }

    /// <summary>The content folder under the app's data folder, where manifests and downloads live.</summary>
    public static string PersistentDataPath => Files.PersistentAssets.Path;

    /// <summary>Paths for this platform that are missing or whose hash is not the server's.</summary>
    public static List<string> OutdatedFiles => LocalManifest is not { } local ? [] : [.. local.Where(IsFileForCurrentPlatform).Where(path =>
        local[path] is not { } entry || (!entry.Exists && !entry.Downloading)
        || !string.Equals(entry.Hash ?? "", ServerManifest?[path]?.Hash ?? "", StringComparison.Ordinal) || ServerManifest?[path] is null
        || string.IsNullOrEmpty(entry.Hash))];

    /// <summary>The running update's share, from 0 to 1; 1 once complete, 0 with none.</summary>
    public static float UpdateProgress => BulkRequest switch
    {
        null => 0f,
        { IsDownloading: true } bulk => bulk.Progress,
        { IsComplete: true } => 1f,
        _ => 0f,
    };

    /// <summary>Whether files are coming in while the manifests are still being set up.</summary>
    public static bool IsUpdating => IsInitializing && !IsInitialized && BulkRequest is { Progress: > 0f };

    /// <summary>Whether the path belongs to this platform: any file but a bundle, or a bundle of this platform.</summary>
    public static bool IsFileForCurrentPlatform(string file) => Manifest.FilterManifestForPlatform(file);

    /// <summary>Sets up both manifests; with no content host configured the stored ones are used and nothing is asked.</summary>
    public static void InitializeManifest()
    {
        if (IsInitializing)
        {
            return;
        }

        DebugWindow.PrewarmInstance();
        if (AssetDownloaderConfiguration.HasRemoteHost && Reachability.GetIsInternetReachable())
        {
            s_manifestRequest = RequestFactory.CreateRequest<TextDownloadRequest>(ServerManifest.Filename)!;
            var request = s_manifestRequest;
            AssetDownloader.Instance.ValidateServer(request, answered => OnServerChecked(request, answered));
        }
        else
        {
            AssetDownloaderTelemetry.LogEvent(nameof(ManifestErrors.InternetNotAvailable), []);
            LoadServerManifest();
        }

        LocalManifest = Manifest.CreateOrLoad<LocalManifest>();
        LocalManifest.Save();
        IsInitializing = true;
    }

    /// <summary>The local manifest's paths for this platform that are downloading and not yet here.</summary>
    public static List<string> GetActiveDownloads() => LocalManifest is not { } local ? [] : [.. local.Where(IsFileForCurrentPlatform)
        .Where(path => local[path] is { Downloading: true, Exists: false })];

    /// <summary>Marks the files as downloading and fetches them in the one bulk request, calling back as each begins.</summary>
    public static void UpdateFiles(IEnumerable<string> filePaths, Action<AssetDownloadRequest>? onFileStartDownload) =>
        DownloadFiles([.. filePaths], onFileStartDownload);

    /// <summary>Fetches one file as <see cref="UpdateFiles"/> does.</summary>
    public static void UpdateFile(string path, Action<AssetDownloadRequest>? onFileStartDownload) => UpdateFiles([path], onFileStartDownload);

    /// <summary>In a development build, fetches every file of the server's manifest that the device lacks or holds stale.</summary>
    public static void DownloadAll()
    {
        if (!Application.IsDevelopmentBuild || ServerManifest is not { } server || LocalManifest is not { } local)
        {
            return;
        }

        foreach (var path in server.Where(IsFileForCurrentPlatform).Where(path => !local.Contains(path)))
        {
            local.AddFromServerManifest(path, saveImmediate: false);
        }

        UpdateFiles(OutdatedFiles, null);
    }

    private static void OnServerChecked(TextDownloadRequest request, bool answered)
    {
        if (!answered)
        {
            AssetDownloaderTelemetry.LogEvent(nameof(ManifestErrors.ServerNotAvailable), new()
            {
                ["RemoteHost"] = AssetDownloaderConfiguration.Current.RemoteHost,
                ["RemoteUri"] = request.RemoteUri,
            });
            LoadServerManifest();
            return;
        }

        AssetDownloader.Instance.ValidateUpToDate(request, hashDifferent =>
        {
            if (!hashDifferent)
            {
                LoadServerManifest();
                return;
            }

            request.OnCompleted += _ => LoadServerManifest();
            request.StartDownload();
        });
    }

    private static void LoadServerManifest()
    {
        ServerManifest = Manifest.CreateOrLoad<ServerManifest>();
        IsInitialized = true;
        IsInitializing = false;
        if (!File.Exists(ServerManifest.FilePath))
        {
            AssetDownloaderTelemetry.LogEvent(nameof(ManifestErrors.ServerManifestMissing), []);
        }
    }

    private static void DownloadFiles(List<string> paths, Action<AssetDownloadRequest>? onFileStartDownload)
    {
        // A file of a kind that nothing downloads fails in the bulk at once; marked as on its way, it would stay so.
        foreach (var path in paths.Where(RequestFactory.CanDownload))
        {
            if (LocalManifest?[path] is { } entry)
            {
                entry.Downloading = true;
            }
        }

        if (paths.Count == 0)
        {
            DownloadComplete?.Invoke();
            return;
        }

        BulkRequest = BulkRequest.CreateOrGetRequest(BulkRequestTag, paths);
        BulkRequest.AbortOnChildRequestFailed = false;
        BulkRequest.OnChildRequestSucceeded += OnChildDone;
        BulkRequest.OnFailed += OnBulkFailed;
        BulkRequest.OnCompleted += OnBulkCompleted;
        if (onFileStartDownload is not null)
        {
            BulkRequest.OnFileStartDownload += onFileStartDownload;
        }

        BulkRequest.StartDownload();
    }

    /// <summary>The bulk reports failed children too, since it goes on past them; only a file that came is marked present.</summary>
    private static void OnChildDone(AssetDownloadRequest child)
    {
        if (LocalManifest?[child.RelativePath] is { } entry)
        {
            entry.Downloading = false;
            LocalManifest.Update(child.RelativePath, entry, saveImmediate: false);
            entry.Exists = !child.Failed;
        }

        LocalManifest?.Save();
    }

    private static void OnBulkFailed(AssetDownloadRequest bulk)
    {
        if (bulk.GetFailingRequest() is { } child)
        {
            AssetDownloaderTelemetry.LogEvent(nameof(ManifestErrors.ServerMissingFile), new() { ["RemoteUri"] = child.RemoteUri });
        }
    }

    private static void OnBulkCompleted(AssetDownloadRequest bulk)
    {
        DownloadComplete?.Invoke();
        LocalManifest?.Save();
    }

    /// <summary>Keeps a routine waiting while the server check runs; before any initialization it does not wait.</summary>
    private sealed class YieldForInitialization : Wait
    {
        public override bool KeepWaiting => IsInitializing && !IsInitialized;
    }

    private sealed class YieldForFileSynchronization : Wait
    {
        public override bool KeepWaiting => !IsInitialized || BulkRequest is { IsComplete: false };
    }
}
