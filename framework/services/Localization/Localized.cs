namespace Tolvo.Localization;

/// <summary>One value for each locale, found by its id in any case.</summary>
public class Localized<T>
{
    private readonly Dictionary<string, T> _content = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The value of the locale, or the default when it has none.</summary>
    public T? this[Locale locale]
    {
        get => GetValue(_content, locale);
        set => SetValue(_content, locale, value!);
    }

    /// <summary>The value under the locale's id, or the default.</summary>
    public static T? GetValue(IDictionary<string, T> content, Locale locale)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(locale);
        return content.TryGetValue(locale.ID, out var value) ? value : default;
    }

    /// <summary>Sets the value under the locale's id.</summary>
    public static void SetValue(IDictionary<string, T> content, Locale locale, T value)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(locale);
        content[locale.ID] = value;
    }
}
