namespace Tolvo.Engine;

/// <summary>The kinds of player that the framework tells apart.</summary>
public enum RuntimePlatform
{
    Android,
    IOS,
    Linux,
    MacOS,
    Windows,
}
