namespace Tolvo.Engine;

/// <summary>The desktop family of the system; a mobile one is <see cref="Other"/>.</summary>
public enum OperatingSystemFamily
{
    Other,
    MacOS,
    Windows,
    Linux,
}
