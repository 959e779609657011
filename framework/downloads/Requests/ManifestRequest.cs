using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>
/// Downloads an asset's ".manifest" record, replaces the asset when the record changed, and hands every caller on to
/// the request for the asset itself.
/// </summary>
[AssetRequest(FileExtensions.BundleManifest)]
public sealed class ManifestRequest(string relativePath) : AssetDownloadRequest(relativePath)
{
    /// <summary>Added to the record's path for the fresh copy while it is compared with the stored one.</summary>
    public const string NewManifestPersistentPostfix = "__NEW";

    private AssetDownloadRequest? _childRequest;
    private string _childRelativePath = "[Not Started]";
    private ManifestEntry? _currentManifest;

    /// <summary>The record just downloaded; null before, or when it could not be read.</summary>
    public ManifestEntry? NewManifest { get; private set; }

    /// <summary>The request for the asset that the record names; null until the record is read.</summary>
    public AssetDownloadRequest? ChildRequest => _childRequest;

    /// <summary>The asset's path from the record, or a bracketed note while it is not known.</summary>
    public string ChildRelativePath => _childRelativePath;

    /// <summary>A record request for another path.</summary>
    public override AssetDownloadRequest Clone(string relativePath) => new ManifestRequest(relativePath);

    /// <summary>The most a document may hold.</summary>
    protected override long MostFileBytes => HttpRequest.DocumentLimit;

    /// <summary>The record lands beside the old one, so that the two can be compared.</summary>
    protected override void OnDownloadHandlerMoveAsset(string source, string destination) =>
        base.OnDownloadHandlerMoveAsset(source, destination + NewManifestPersistentPostfix);

    /// <summary>Reads the fresh record, replaces what changed, and hands the callers on to the asset's request.</summary>
    protected override void OnSuccess()
    {
        NewManifest = ManifestEntry.LoadFromDisk(RelativePath + NewManifestPersistentPostfix);
        _currentManifest = ManifestEntry.LoadFromDisk(RelativePath);
        if (NewManifest is null)
        {
            _childRelativePath = "[Manifest Error]";
            OnFail(FailReason.ManifestOfflineRequiresDownload);
            return;
        }

        _childRelativePath = NewManifest.RelativePath;
        var child = Files.PersistentAssets.ResolveInside(_childRelativePath) is null ? null : RequestFactory.CreateServerRequest(_childRelativePath);
        if (child is null)
        {
            // The record names a file outside the content folder, or one that nothing downloads; nothing of it is touched.
            Files.PersistentAssets.Delete(RelativePath + NewManifestPersistentPostfix);
            OnFail(FailReason.InvalidRequest);
            return;
        }

        _childRequest = child;
        _childRequest.IsChild = true;
        CombineCallbacks(_childRequest, this);
        Dispose();
        if (_currentManifest is null || _currentManifest != NewManifest)
        {
            if (NewManifest.RequiresContentDownload())
            {
                if (_currentManifest is not null)
                {
                    Files.PersistentAssets.Delete(_currentManifest.RelativePath);
                }

                Files.PersistentAssets.Delete(NewManifest.RelativePath);
                NewManifest.OverwriteAssetManifest();
            }

            Files.PersistentAssets.Delete(RelativePath);
            File.Copy(AssetDirectory.Combine(Files.PersistentAssets.Path, RelativePath + NewManifestPersistentPostfix), GetPersistentUri());
        }

        Files.PersistentAssets.Delete(RelativePath + NewManifestPersistentPostfix);
        _childRequest.StartDownload();
    }

    /// <summary>Fails only if the stored record is missing or stale, offline as needing a download; deletes the record.</summary>
    protected override void OnFail(FailReason reason)
    {
        var stored = ManifestEntry.LoadFromDisk(RelativePath);
        if (stored is null || stored.RequiresContentDownload())
        {
            base.OnFail(reason == FailReason.CannotConnectToInternet ? FailReason.ManifestOfflineRequiresDownload : reason);
        }

        DeletePersistentDataFile();
    }

    /// <summary>The completion travels with the child; a request that made none completes itself, as every run does.</summary>
    protected override void OnComplete()
    {
        if (_childRequest is null)
        {
            base.OnComplete();
        }
    }
}
