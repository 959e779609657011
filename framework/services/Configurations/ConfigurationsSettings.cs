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

    public string BrandName => _brandName;

    public string AppName => _appName;

    public bool IsOffline => _isOffline && !AppSettings.GetBool(OnlineSetting);

    public bool HasAppKeys => !string.IsNullOrEmpty(_brandName) && !string.IsNullOrEmpty(_appName);
}
