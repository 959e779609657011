using System.Globalization;

namespace Tolvo.WebViews;

/// <summary>One option of a page to show: a callback, a script to run once it has loaded, or a scrolling or zooming switch.</summary>
public sealed class NativeWebViewOption(NativeWebViewOptionType optionType, object? optionValue)
{
    public NativeWebViewOptionType OptionType { get; } = optionType;

    public object? OptionValue { get; } = optionValue;

    public static implicit operator NativeWebViewOptionType(NativeWebViewOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        return option.OptionType;
    }

    public static NativeWebViewOption OnClose(Action callback) => new(NativeWebViewOptionType.CloseCallback, callback);

    public static NativeWebViewOption OnTimeout(Action callback) => new(NativeWebViewOptionType.TimeoutCallback, callback);

    public static NativeWebViewOption OnPageLoad(Action callback) => new(NativeWebViewOptionType.PageLoadedCallback, callback);

    public static NativeWebViewOption Javascript(string javascriptSource) => new(NativeWebViewOptionType.Javascript, javascriptSource);

    public static NativeWebViewOption SetScrollable(bool isScrollable) => new(NativeWebViewOptionType.IsScrollable, isScrollable);

    public static NativeWebViewOption SetZoomable(bool isZoomable) => new(NativeWebViewOptionType.IsZoomable, isZoomable);

    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    public T OptionAs<T>() => OptionValue is T value ? value : (T)Convert.ChangeType(OptionValue, typeof(T), CultureInfo.InvariantCulture)!;
}
