namespace Tolvo.Engine;

/// <summary>The kinds of player that the framework tells apart.</summary>
public enum RuntimePlatform
{
    /// <summary>An Android phone or tablet.</summary>
    Android,
    /// <summary>An iPhone or iPad.</summary>
    IOS,
    /// <summary>A Linux desktop.</summary>
    Linux,
    /// <summary>A Mac desktop.</summary>
    MacOS,
    /// <summary>A Windows desktop.</summary>
    Windows,
}
