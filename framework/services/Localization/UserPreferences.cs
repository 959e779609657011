using Tolvo.Saving;

namespace Tolvo.Localization;

/// <summary>The language that the user chose, kept in the save store when there is one.</summary>
public sealed class UserPreferences
{
    /// <summary>The save key of the user's chosen locale.</summary>
    public const string PreferredLocaleKey = "Tolvo.Localization.Configurations.UserPreferences.PreferredLocale";

    /// <summary>The user's chosen locale, or null without a choice or a save store; setting it saves it, allowing it to the
    /// cloud.</summary>
    public Locale? PreferredLocale
    {
        get => Load(PreferredLocaleKey, null);
        set => Save(PreferredLocaleKey, value);
    }

    /// <summary>The locale saved under the key, or the default when nothing is saved or there is no save store.</summary>
    public static Locale? Load(string key, Locale? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return !SaveManager.IsInstanceNull && SaveManager.Instance.Load(key, "") is { Length: > 0 } id
            ? Locale.Parse(id)
            : defaultValue;
    }

    /// <summary>Saves the locale's tag under the key, empty for null; without a save store it does nothing.</summary>
    public static void Save(string key, Locale? locale)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!SaveManager.IsInstanceNull)
        {
            SaveManager.Instance.Save(key, locale?.ID ?? "", allowICloud: true);
        }
    }
}
