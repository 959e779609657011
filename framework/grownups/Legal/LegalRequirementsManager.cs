using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Saving;

namespace Tolvo.Legal;

/// <summary>Decides whether the legal notice is due, remembers what a grown-up confirmed, and counts the links opened.</summary>
public static class LegalRequirementsManager
{
    /// <summary>The saved key of the app version when the notice was last confirmed.</summary>
    public const string LastShownAppVersionKey = "LastShownAppVersion";
    /// <summary>The saved key of the message key last confirmed.</summary>
    public const string LastShownConfigKey = "LastShownConfigKey";

    private static readonly Dictionary<LegalPopupConfiguration.LinkTag, int> s_clicks = [];

    /// <summary>The notice's settings; null before <see cref="Initialize"/>.</summary>
    public static LegalPopupConfiguration? Configuration { get; private set; }

    /// <summary>Loads the notice's settings afresh.</summary>
    public static void Initialize()
    {
        Configuration = DataAsset.Create<LegalPopupConfiguration>();
        Configuration.Load();
    }

    /// <summary>Whether the notice in its older form is due: on, with a text, and not the one confirmed last.</summary>
    public static bool ShouldShowPopup() => Configuration is { Enabled: true } && HasMessage(Configuration) && ShouldShowCurrentPopup();

    /// <summary>Whether the notice in its newer form is due: on, with a text, its date reached and not yet confirmed.</summary>
    public static bool ShouldShowUpdate() =>
        Configuration is { Enabled: true } && !HasSeenUpdate() && HasMessage(Configuration) && IsUpdateAvailable();

    /// <summary>Whether the message key differs from the one confirmed last.</summary>
    public static bool ShouldShowCurrentPopup() => Load(LastShownConfigKey) != (Configuration?.MessageKey ?? "");

    /// <summary>Whether the newer notice of this date was confirmed.</summary>
    public static bool HasSeenUpdate() =>
        Configuration?.GetCurrentUpdateSaveKey() is { } key && SaveManager.Instance.Load(key, defaultValue: false);

    /// <summary>Whether today has reached the newer notice's date.</summary>
    public static bool IsUpdateAvailable() => Configuration is { } configuration && Time.LocalNow.Date >= configuration.UpdateNoticeDate().Date;

    /// <summary>Whether any notice was ever confirmed on this device.</summary>
    public static bool HasSeenLegalPrompt() => Load(LastShownAppVersionKey).Length > 0 || Load(LastShownConfigKey).Length > 0;

    /// <summary>A key counts as a text only when the texts hold something other than the key itself.</summary>
    public static bool HasLocalizedString(string? key) =>
        !string.IsNullOrEmpty(key) && GetLocalizedText(key, "") is { Length: > 0 } text && text != key;

    /// <summary>Remembers the notice as confirmed: the app version, the message key and, for the newer form, its date.</summary>
    public static void SaveLastShown()
    {
        SaveManager.Instance.Save(LastShownAppVersionKey, Application.Version);
        SaveManager.Instance.Save(LastShownConfigKey, Configuration?.MessageKey ?? "");
        if (Configuration is { UseNewPopup: true } configuration)
        {
            SaveManager.Instance.Save(configuration.GetCurrentUpdateSaveKey(), true);
        }
    }

    /// <summary>Counts one more opening of a link of that tag.</summary>
    public static void AddClick(LegalPopupConfiguration.LinkTag tag) => s_clicks[tag] = TimesLinkWasClicked(tag) + 1;

    /// <summary>How often links of that tag were opened in this run.</summary>
    public static int TimesLinkWasClicked(LegalPopupConfiguration.LinkTag tag) => s_clicks.GetValueOrDefault(tag);

    /// <summary>The key's text in the current language; the default when there is no text or no text service.</summary>
    public static string GetLocalizedText(string key, string defaultValue) =>
        CoreServices.Get<ILocalizationService>() is { } texts ? texts.GetText(key, defaultValue) : defaultValue;

    private static bool HasMessage(LegalPopupConfiguration configuration) =>
        HasLocalizedString(configuration.MessageKey) || HasLocalizedString(configuration.ModernMessageKey);

    private static string Load(string key) => SaveManager.Instance.Load(key, "") ?? "";
}
