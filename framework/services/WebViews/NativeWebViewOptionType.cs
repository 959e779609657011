namespace Tolvo.WebViews;

/// <summary>What an option given with a page says.</summary>
public enum NativeWebViewOptionType
{
    /// <summary>A callback for when the page closes.</summary>
    CloseCallback = 0,
    /// <summary>A callback for when the page could not load in time.</summary>
    TimeoutCallback = 1,
    /// <summary>A callback for when the page has loaded.</summary>
    PageLoadedCallback = 2,
    /// <summary>A script to run once the page has loaded.</summary>
    Javascript = 3,
    /// <summary>Whether the page may scroll.</summary>
    IsScrollable = 4,
    /// <summary>Whether the page may zoom.</summary>
    IsZoomable = 5,
}
