namespace Tolvo.WebViews;

/// <summary>What the native web view reports back, by these names.</summary>
public enum NativeWebViewCallbackKey
{
    Close = 0,
    Timeout = 1,
    PageLoad = 2,
}
