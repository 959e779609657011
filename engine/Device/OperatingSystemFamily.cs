namespace Tolvo.Engine;

/// <summary>The desktop family of the system; a mobile one is <see cref="Other"/>.</summary>
public enum OperatingSystemFamily
{
    /// <summary>Not a desktop system, or unknown.</summary>
    Other,
    /// <summary>macOS.</summary>
    MacOS,
    /// <summary>Windows.</summary>
    Windows,
    /// <summary>Linux.</summary>
    Linux,
}
