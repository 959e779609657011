using Tolvo.Initialization;

namespace Tolvo.Configurations;

/// <summary>How the configuration service knows this app, and whether it is asked at all.</summary>
public sealed class ConfigurationsSettings : ModuleSettings
{
    /// <summary>The app setting that switches the service on in a build that ships offline.</summary>
    public const string OnlineSetting = "DataServer.Online";

    [Saved] private string _brandName = "";
    [Saved] private string _appName = "";
    [Saved] private bool _isOffline;

    /// <summary>The brand under which the service knows the app.</summary>
    public string BrandName => _brandName;

    /// <summary>The app's name at the service.</summary>
    public string AppName => _appName;

    /// <summary>Whether the service is never asked; the online app setting overrides a build that ships offline.</summary>
    public bool IsOffline => _isOffline && !AppSettings.GetBool(OnlineSetting);

    /// <summary>Whether both the brand and the app's name are given.</summary>
    public bool HasAppKeys => !string.IsNullOrEmpty(_brandName) && !string.IsNullOrEmpty(_appName);
}
