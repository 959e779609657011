using System.Collections;
using System.Globalization;
using System.Text.Json;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Legal;

/// <summary>The legal notice that a grown-up confirms: whether it shows, its texts, its links and its newer form.</summary>
public sealed class LegalPopupConfiguration : FilterableConfiguration
{
    private const string Tag = "Legal";
    private const string NoticeDateKey = "NoticeDate";
    private const string UpdateMessageKeyKey = "UpdateMessageKey";

    /// <summary>The name the notice's configuration is stored and fetched under.</summary>
    public override string Key => "LegalPopup";

    /// <summary>Whether the notice may show at all; off until a configuration turns it on.</summary>
    public bool Enabled { get; private set; }

    /// <summary>The text key of the notice's title.</summary>
    public string TitleKey { get; private set; } = "";

    /// <summary>The text key of the older notice's message; a new key makes the notice due again.</summary>
    public string MessageKey { get; private set; } = "";

    /// <summary>The text key of the newer notice's message.</summary>
    public string ModernMessageKey { get; private set; } = "LEGAL_POPUP_FIRST_MESSAGE";

    /// <summary>Whether the notice can be closed without confirming.</summary>
    public bool ShowCloseButton { get; private set; }

    /// <summary>The rating board's logo on the notice.</summary>
    public ExternalLogo EsrbLogo { get; private set; } = ExternalLogo.Default;

    /// <summary>The notice's links, in order.</summary>
    public IReadOnlyList<PopupItem> Links { get; private set; } = [];

    /// <summary>Whether the notice opens behind a gate.</summary>
    public bool UseAgeGate { get; private set; } = true;

    /// <summary>Whether a link tapped in the notice's text opens behind a gate.</summary>
    public bool LinksUseAgeGate { get; private set; } = true;

    /// <summary>Whether the newer form of the notice is used.</summary>
    public bool UseNewPopup { get; private set; }

    /// <summary>The newer notice's date and message, as the document gives them.</summary>
    public Hashtable Update { get; private set; } = [];

    /// <summary>When the newer notice is due; an unreadable date is the earliest one, and none is yesterday.</summary>
    public DateTime UpdateNoticeDate()
    {
        if (Update[NoticeDateKey] is not { } date)
        {
            return Time.LocalNow.AddDays(-1);
        }

        return DateTime.TryParse(Convert.ToString(date, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            ? parsed
            : DateTime.MinValue;
    }

    /// <summary>The text key of the newer notice's message; null when the document gives none.</summary>
    public string? GetUpdateMessageKey() => Update[UpdateMessageKeyKey] as string;

    /// <summary>The save key that remembers the newer notice of this date as confirmed; empty without a date.</summary>
    public string GetCurrentUpdateSaveKey() =>
        Update[NoticeDateKey] is { } date ? string.Format(CultureInfo.InvariantCulture, "Update-{0}", date) : "";

    /// <summary>Reads each setting over the one before; an empty document changes nothing.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        Enabled = json.GetBoolValue("Enabled", Enabled);
        TitleKey = json.GetStringValue("TitleKey", TitleKey) ?? TitleKey;
        MessageKey = json.GetStringValue("MessageKey", MessageKey) ?? MessageKey;
        ModernMessageKey = json.GetStringValue("ModernMessageKey", ModernMessageKey) ?? ModernMessageKey;
        ShowCloseButton = json.GetBoolValue("ShowCloseButton", ShowCloseButton);
        EsrbLogo = ReadLogo(json.GetObjectValue("ESRB") as string, EsrbLogo);
        if (json.GetObjectValue("Links") is ArrayList links)
        {
            Links = [.. links.OfType<Hashtable>().Select(PopupItem.Read)];
        }

        UseAgeGate = json.GetBoolValue("UseAgeGate", UseAgeGate);
        LinksUseAgeGate = json.GetBoolValue("LinksUseAgeGate", LinksUseAgeGate);
        UseNewPopup = json.GetBoolValue("UseNewPopup", UseNewPopup);
        if (json.GetObjectValue("Update") is Hashtable update)
        {
            Update = update;
        }
    }

    // A logo that does not read keeps the one before, so that the rest of the notice still stands.
    private static ExternalLogo ReadLogo(string? text, ExternalLogo current)
    {
        if (string.IsNullOrEmpty(text))
        {
            return current;
        }

        try
        {
            return JsonSerializer.Deserialize<ExternalLogo?>(text) ?? current;
        }
        catch (JsonException exception)
        {
            Detolvo.LogError(Tag, $"The rating board's logo could not be read ({exception.Message}); the one before stands.");
            return current;
        }
    }

    /// <summary>What a link of the notice stands for, so that its openings can be counted.</summary>
    public enum LinkTag
    {
        /// <summary>A link whose openings are not told apart.</summary>
        Undefined,
        /// <summary>The privacy policy.</summary>
        PrivacyPolicy,
        /// <summary>The licence agreement.</summary>
        Eula,
    }

    /// <summary>The rating board's logo on the notice: shown, tappable, where it leads and whether a gate comes first.</summary>
    public readonly record struct ExternalLogo(bool Show, bool CanTap, string Url, bool UseAgeGate)
    {
        /// <summary>Shown and tappable behind the gate, leading to the board's page for this app when the build names one.</summary>
        public static ExternalLogo Default => new(true, true, AppSettings.GetString("Legal.RatingBoardUrl", ""), true);
    }

    /// <summary>One link of the notice: its text key, which is also its id in the notice's text, and where it leads.</summary>
    public readonly record struct PopupItem(string TextKey, bool UseAgeGate, LinkTag Tag, LocalizedUrl UrlMap)
    {
        /// <summary>A link from the document: gated unless it says no, and untagged when its tag does not read.</summary>
        public static PopupItem Read(Hashtable item) => new(
            item["Text"] as string ?? "",
            item["UseAgeGate"] is not false,
            ReadTag(item["LinkTag"]),
            new LocalizedUrl(item["URL"] as Hashtable));

        private static LinkTag ReadTag(object? value) => value switch
        {
            string name when Enum.TryParse<LinkTag>(name, out var tag) => tag,
            double position when Enum.IsDefined((LinkTag)(int)position) => (LinkTag)(int)position,
            _ => LinkTag.Undefined,
        };
    }
}
