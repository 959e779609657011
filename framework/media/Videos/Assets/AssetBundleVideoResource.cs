using Tolvo.Core;
using Tolvo.Platforms;

namespace Tolvo.Videos.Assets;

/// <summary>
/// A video whose film lies in a bundle, downloaded or shipped beside the app, so that it need not be in the app's own content.
/// The bundle and the film are opened on first use and kept until unloaded.
/// </summary>
public class AssetBundleVideoResource : VideoResource, IDisposable
{
    private const string PlatformToken = "${platform}";

    [Saved] private string _assetBundlePath = "";
    [Saved] private string _assetKey = "";
    private AssetBundle? _assetBundle;
    private VideoClip? _videoClip;

    /// <summary>The film from the bundle, loading both when first asked; none when the bundle cannot be had.</summary>
    public override VideoClip? GetVideoClip()
    {
        if (_assetBundle is null && _assetBundlePath.Length > 0)
        {
            // A bundle is named after its file, as the engine names those it opens, the platform's folder name put in.
            _assetBundle = GetLoadedAssetBundle(Path.GetFileNameWithoutExtension(WithPlatform(_assetBundlePath)))
                ?? (GetAssetBundlePath(_assetBundlePath) is { } path ? AssetBundle.LoadFromFile(path) : null);
        }

        if (_assetBundle.Exists() && _videoClip is null)
        {
            _videoClip = _assetBundle.LoadAsset<VideoClip>(_assetKey);
        }

        return _videoClip;
    }

    /// <summary>Lets the film go, keeping the bundle.</summary>
    public void Unload()
    {
        if (_videoClip is not null)
        {
            _videoClip.Unload();
            _videoClip = null;
        }
    }

    /// <summary>Lets the film go and closes the bundle, destroying what was loaded from it.</summary>
    public void Dispose()
    {
        Unload();
        if (_assetBundle is not null)
        {
            if (_assetBundle.Exists())
            {
                _assetBundle.Unload(destroyLoadedAssets: true);
            }

            _assetBundle = null;
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>The open bundle of that name, whatever its case.</summary>
    private static AssetBundle? GetLoadedAssetBundle(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return AssetBundle.Loaded.FirstOrDefault(bundle => string.Equals(bundle.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The bundle's file, a downloaded one before the one shipped with the app; null when there is neither.</summary>
    private static string? GetAssetBundlePath(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        var path = WithPlatform(relativePath);
        var persistent = Path.Combine(Application.PersistentDataPath, path);
        if (File.Exists(persistent))
        {
            return persistent;
        }

        var streaming = Path.Combine(Application.StreamingAssetsPath, path);
        return FileExistsInStreamingAssets(streaming) ? streaming : null;
    }

    private static string WithPlatform(string path) =>
        path.Replace(PlatformToken, PlatformDirectoryResolver.GetPlatformName(Application.Platform), StringComparison.Ordinal);

    private static bool FileExistsInStreamingAssets(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return CoreServices.TryGet<IApplicationService>(out var application) && application.StreamingAssets.FileExists(uri);
    }
}
