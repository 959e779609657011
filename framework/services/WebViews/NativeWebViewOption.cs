using System.Globalization;

namespace Tolvo.WebViews;

/// <summary>One option of a page to show: a callback, a script to run once it has loaded, or a scrolling or zooming switch.</summary>
public sealed class NativeWebViewOption(NativeWebViewOptionType optionType, object? optionValue)
{
    /// <summary>What the option says.</summary>
    public NativeWebViewOptionType OptionType { get; } = optionType;

    /// <summary>The callback, script or switch that goes with it.</summary>
    public object? OptionValue { get; } = optionValue;

    /// <summary>What the option says.</summary>
    public static implicit operator NativeWebViewOptionType(NativeWebViewOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        return option.OptionType;
    }

    /// <summary>A callback for when the page closes.</summary>
    public static NativeWebViewOption OnClose(Action callback) => new(NativeWebViewOptionType.CloseCallback, callback);

    /// <summary>A callback for when the page could not load in time.</summary>
    public static NativeWebViewOption OnTimeout(Action callback) => new(NativeWebViewOptionType.TimeoutCallback, callback);

    /// <summary>A callback for when the page has loaded.</summary>
    public static NativeWebViewOption OnPageLoad(Action callback) => new(NativeWebViewOptionType.PageLoadedCallback, callback);

    /// <summary>A script for the page to run once it has loaded.</summary>
    public static NativeWebViewOption Javascript(string javascriptSource) => new(NativeWebViewOptionType.Javascript, javascriptSource);

    /// <summary>Whether the page may scroll.</summary>
    public static NativeWebViewOption SetScrollable(bool isScrollable) => new(NativeWebViewOptionType.IsScrollable, isScrollable);

    /// <summary>Whether the page may zoom.</summary>
    public static NativeWebViewOption SetZoomable(bool isZoomable) => new(NativeWebViewOptionType.IsZoomable, isZoomable);

    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    public T OptionAs<T>() => OptionValue is T value ? value : (T)Convert.ChangeType(OptionValue, typeof(T), CultureInfo.InvariantCulture)!;
}
