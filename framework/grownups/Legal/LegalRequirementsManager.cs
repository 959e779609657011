using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Saving;

namespace Tolvo.Legal;

/// <summary>Decides whether the legal notice is due, remembers what a grown-up confirmed, and counts the links opened.</summary>
public static class LegalRequirementsManager
{
    public const string LastShownAppVersionKey = "LastShownAppVersion";
    public const string LastShownConfigKey = "LastShownConfigKey";

    private static readonly Dictionary<LegalPopupConfiguration.LinkTag, int> s_clicks = [];

    public static LegalPopupConfiguration? Configuration { get; private set; }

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

    public static bool ShouldShowCurrentPopup() => Load(LastShownConfigKey) != (Configuration?.MessageKey ?? "");

    public static bool HasSeenUpdate() =>
        Configuration?.GetCurrentUpdateSaveKey() is { } key && SaveManager.Instance.Load(key, defaultValue: false);

    public static bool IsUpdateAvailable() => Configuration is { } configuration && Time.LocalNow.Date >= configuration.UpdateNoticeDate().Date;

    public static bool HasSeenLegalPrompt() => Load(LastShownAppVersionKey).Length > 0 || Load(LastShownConfigKey).Length > 0;

    /// <summary>A key counts as a text only when the texts hold something other than the key itself.</summary>
    public static bool HasLocalizedString(string? key) =>
        !string.IsNullOrEmpty(key) && GetLocalizedText(key, "") is { Length: > 0 } text && text != key;

    public static void SaveLastShown()
    {
        SaveManager.Instance.Save(LastShownAppVersionKey, Application.Version);
        SaveManager.Instance.Save(LastShownConfigKey, Configuration?.MessageKey ?? "");
        if (Configuration is { UseNewPopup: true } configuration)
        {
            SaveManager.Instance.Save(configuration.GetCurrentUpdateSaveKey(), true);
        }
    }

    public static void AddClick(LegalPopupConfiguration.LinkTag tag) => s_clicks[tag] = TimesLinkWasClicked(tag) + 1;

    public static int TimesLinkWasClicked(LegalPopupConfiguration.LinkTag tag) => s_clicks.GetValueOrDefault(tag);

    public static string GetLocalizedText(string key, string defaultValue) =>
        CoreServices.Get<ILocalizationService>() is { } texts ? texts.GetText(key, defaultValue) : defaultValue;

    private static bool HasMessage(LegalPopupConfiguration configuration) =>
        HasLocalizedString(configuration.MessageKey) || HasLocalizedString(configuration.ModernMessageKey);

    private static string Load(string key) => SaveManager.Instance.Load(key, "") ?? "";
}
