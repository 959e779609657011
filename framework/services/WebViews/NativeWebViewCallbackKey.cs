namespace Tolvo.WebViews;

/// <summary>What the native web view reports back, by these names.</summary>
public enum NativeWebViewCallbackKey
{
    /// <summary>The page was closed.</summary>
    Close = 0,
    /// <summary>The page could not load in time.</summary>
    Timeout = 1,
    /// <summary>The page has loaded.</summary>
    PageLoad = 2,
}
