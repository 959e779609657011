using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>
/// Downloads an asset's ".manifest" record, replaces the asset when the record changed, and hands every caller on to
/// the request for the asset itself.
/// </summary>
[AssetRequest(FileExtensions.BundleManifest)]
public sealed class ManifestRequest(string relativePath) : AssetDownloadRequest(relativePath)
{
    public const string NewManifestPersistentPostfix = "__NEW";

    private AssetDownloadRequest? _childRequest;
    private string _childRelativePath = "[Not Started]";
    private ManifestEntry? _currentManifest;

    public ManifestEntry? NewManifest { get; private set; }

    public AssetDownloadRequest? ChildRequest => _childRequest;

    public string ChildRelativePath => _childRelativePath;

    public override AssetDownloadRequest Clone(string relativePath) => new ManifestRequest(relativePath);

    protected override long MostFileBytes => HttpRequest.DocumentLimit;

    /// <summary>The record lands beside the old one, so that the two can be compared.</summary>
    protected override void OnDownloadHandlerMoveAsset(string source, string destination) =>
        base.OnDownloadHandlerMoveAsset(source, destination + NewManifestPersistentPostfix);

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
