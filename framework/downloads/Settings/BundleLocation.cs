namespace Tolvo.Downloads.Settings;

/// <summary>Where a development build takes its bundles from.</summary>
public enum BundleLocation
{
    /// <summary>From the content host.</summary>
    Server = 0,
    /// <summary>From the folder that the local build configuration names.</summary>
    Config = 1,
    /// <summary>Meant to ask the developer; for now the content host.</summary>
    Ask = 2,
}
