namespace Tolvo.WebViews;

/// <summary>What an option given with a page says.</summary>
public enum NativeWebViewOptionType
{
    CloseCallback = 0,
    TimeoutCallback = 1,
    PageLoadedCallback = 2,
    Javascript = 3,
    IsScrollable = 4,
    IsZoomable = 5,
}
