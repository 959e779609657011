using Tolvo.Core;

namespace Tolvo.Downloads.Settings;

/// <summary>
/// Where downloadable content comes from. The host and its signed cookies belong to a deployment, so they are app
/// settings; with no host set nothing is ever downloaded.
/// </summary>
[ResourcePath("AssetDownloader/AssetDownloaderConfiguration")]
public sealed class AssetDownloaderConfiguration : ScriptableSingleton<AssetDownloaderConfiguration>
{
    /// <summary>The app setting that names the content host.</summary>
    public const string RemoteHostSetting = "Downloads.RemoteHost";
    /// <summary>The app setting that lists the signed cookies for the content host.</summary>
    public const string SignedCookiesSetting = "Downloads.SignedCookies";

    private const string DefaultContentDirectory = "Content";

    [Saved] private bool _useSubDirectory;
    [Saved] private string? _subDirectory;
    [Saved] private bool _customContentDirectory;
    [Saved] private string? _contentDirectory;
    [Saved] private bool _showButton = true;
    [Saved] private AssetDownloaderEditorAnchor _buttonAnchor = AssetDownloaderEditorAnchor.TopRight;

    /// <summary>The content's configuration, or the defaults when it has none.</summary>
    public static AssetDownloaderConfiguration Current => Instance ?? (field ??= Create<AssetDownloaderConfiguration>());

    /// <summary>Whether a content host is set, so that anything may be downloaded.</summary>
    public static bool HasRemoteHost => Current.RemoteHost.Length > 0;

    /// <summary>The content host from the app settings, with the sub folder when one is in use; empty when none is set.</summary>
    public string RemoteHost
    {
        get
        {
            var host = AppSettings.GetString(RemoteHostSetting);
            return _useSubDirectory && !string.IsNullOrEmpty(_subDirectory) && host.Length > 0 ? host + "/" + _subDirectory : host;
        }
    }

    /// <summary>The name of the content folder under each root; "Content" unless another is chosen.</summary>
    public string ContentDirectory =>
        _customContentDirectory && !string.IsNullOrEmpty(_contentDirectory) ? _contentDirectory : DefaultContentDirectory;

    /// <summary>Each a name=value pair, sent to the content host only.</summary>
    public IReadOnlyList<string> SignedCookiePairs => AppSettings.GetList(SignedCookiesSetting);

    /// <summary>Whether a development build shows the floating button of the download window.</summary>
    public bool ShowButton => _showButton;

    /// <summary>Where on the screen the floating button sits.</summary>
    public AssetDownloaderEditorAnchor ButtonAnchor => _buttonAnchor;
}
