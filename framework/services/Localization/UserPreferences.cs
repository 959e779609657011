using Tolvo.Saving;

namespace Tolvo.Localization;

/// <summary>The language that the user chose, kept in the save store when there is one.</summary>
public sealed class UserPreferences
{
    public const string PreferredLocaleKey = "Tolvo.Localization.Configurations.UserPreferences.PreferredLocale";

    public Locale? PreferredLocale
    {
        get => Load(PreferredLocaleKey, null);
        set => Save(PreferredLocaleKey, value);
    }

    public static Locale? Load(string key, Locale? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return !SaveManager.IsInstanceNull && SaveManager.Instance.Load(key, "") is { Length: > 0 } id
            ? Locale.Parse(id)
            : defaultValue;
    }

    public static void Save(string key, Locale? locale)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!SaveManager.IsInstanceNull)
        {
            SaveManager.Instance.Save(key, locale?.ID ?? "", allowICloud: true);
        }
    }
}
