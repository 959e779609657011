namespace Tolvo.Platforms;

/// <summary>The operating system, as far as the app needs it.</summary>
public interface IPlatformService
{
    OperatingSystemFamily Family { get; }
    string Name { get; }
    RuntimePlatform Type { get; }
    IUriHandler UriHandler { get; }

    /// <summary>Null when the system's release does not read as a version.</summary>
    Version? Version { get; }

    INativeDialog CreateNativeDialog();

    INativeSpinner CreateNativeSpinner();

    bool IsInstalled(string id);

    void LogNative(string tag, string message);

    void OpenAppSettings();
}
