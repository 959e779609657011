namespace Tolvo.Platforms;

/// <summary>The operating system, as far as the app needs it.</summary>
public interface IPlatformService
{
    /// <summary>The kind of operating system.</summary>
    OperatingSystemFamily Family { get; }
    /// <summary>The system's name and version.</summary>
    string Name { get; }
    /// <summary>The platform the app runs on.</summary>
    RuntimePlatform Type { get; }
    /// <summary>What opens addresses outside the app.</summary>
    IUriHandler UriHandler { get; }

    /// <summary>Null when the system's release does not read as a version.</summary>
    Version? Version { get; }

    /// <summary>A new system alert dialog.</summary>
    INativeDialog CreateNativeDialog();

    /// <summary>A new system busy indicator.</summary>
    INativeSpinner CreateNativeSpinner();

    /// <summary>Whether the app of that identifier is installed.</summary>
    bool IsInstalled(string id);

    /// <summary>Writes the message to the system's log under the tag.</summary>
    void LogNative(string tag, string message);

    /// <summary>Opens the system's settings page of the app, where the platform has one.</summary>
    void OpenAppSettings();
}
