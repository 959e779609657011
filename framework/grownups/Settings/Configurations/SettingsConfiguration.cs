using System.Collections;
using System.Text.Json;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Credits;
using Tolvo.Settings.Help;
using Tolvo.Settings.LocalizedTextFile;
using Tolvo.Settings.LocalizedTextFile.HelpAndFaq;
using Tolvo.Settings.LocalizedTextFile.PrivacyPolicy;
using Tolvo.Settings.LocalizedTextFile.UserAgreement;

namespace Tolvo.Settings.Configurations;

/// <summary>The settings screen's tuning: which rows show, the outside links and the long texts.</summary>
public class SettingsConfiguration : FilterableConfiguration
{
    private const string Tag = "Settings";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    [Saved] private string _ageGateFlowAction = "GO_TO_AGE_GATE";
    [Saved] private string _homeButtonFlowAction = "CLOSE";
    [Saved] private string _ratingBoardUrl = "";
    [Saved] private string _mobileDataPreferenceKey = "MobileDataEnabled";
    [Saved] private string _musicPreferenceKey = "MusicEnabled";
    [Saved] private string _soundEffectsPreferenceKey = "SoundEffectsEnabled";
    [Saved] private string _voiceoversPreferenceKey = "VoiceoversEnabled";
    [Saved] private string _facebookUrl = "";
    [Saved] private string _youtubeUrl = "";
    [Saved] private List<SceneObject?> _customButtons = [];
    [Saved] private CreditsConfiguration? _creditsConfiguration;
    [Saved] private HelpConfiguration? _helpConfiguration;
    [Saved] private PrivacyPolicyConfiguration? _privacyPolicyConfiguration;
    [Saved] private UserAgreementConfiguration? _userAgreementConfiguration;
    [Saved] private HelpAndFaqConfiguration? _helpAndFaqConfiguration;

    private readonly PlatformSpecificUrl _moreAppsUrl = new();
    private readonly PlatformSpecificUrl _tolvoUrl = new();
    private readonly LocalizedUrl _privacyPolicyUrl = new();
    private readonly LocalizedUrl _userAgreementUrl = new();
    private HashSet<string> _disabledSectionIds = Defaults.DisabledSectionIds;

    /// <summary>What the Reset section runs; none hides the section.</summary>
    public static ResetHandler? ResetHandler { get; set; }

    /// <summary>Section ids that code switches off, beside those of the document.</summary>
    public static HashSet<string> CustomDisabledSectionIds { get; } = [];

    /// <summary>The name the settings document is stored and fetched under.</summary>
    public override string Key => "Settings";

    /// <summary>The flow action that opens the gate before a settings button's job.</summary>
    public string AgeGateFlowAction => _ageGateFlowAction;

    /// <summary>The flow action of the home button, which leaves the settings; "CLOSE" by default.</summary>
    public string HomeButtonFlowAction
    {
        get => _homeButtonFlowAction;
        set => _homeButtonFlowAction = value;
    }

    /// <summary>Buttons of the game's own added to the settings screen.</summary>
    public IReadOnlyList<SceneObject?> CustomButtons => _customButtons;

    /// <summary>The saved key of the mobile-data toggle.</summary>
    public string MobileDataPreferenceKey => _mobileDataPreferenceKey;

    /// <summary>The saved key of the music toggle.</summary>
    public string MusicPreferenceKey => _musicPreferenceKey;

    /// <summary>The saved key of the sound-effects toggle.</summary>
    public string SoundEffectsPreferenceKey => _soundEffectsPreferenceKey;

    /// <summary>The saved key of the spoken-lines toggle.</summary>
    public string VoiceoversPreferenceKey => _voiceoversPreferenceKey;

    /// <summary>The rating board's logo as the document gives it, or shown and tappable without a gate by default.</summary>
    public ExternalLogo ESRBLogo { get; private set; }

    /// <summary>Whether the settings buttons use the gate; on unless the document says no.</summary>
    public bool ShouldUseAgeGate { get; private set; } = true;

    /// <summary>Whether the rating board's logo shows; on unless the document says no.</summary>
    public bool ShowESRB { get; private set; } = true;

    /// <summary>The credits text; empty without one.</summary>
    public string Credits => GetCredits();

    /// <summary>The how-to-play questions and answers.</summary>
    public Dictionary<string, string> HowToPlay => GetHowToPlay();

    /// <summary>The privacy policy's title; empty without the document.</summary>
    public string PrivacyPolicyTitle => GetPrivacyPolicyTitle();

    /// <summary>The privacy policy's text; empty without the document.</summary>
    public string PrivacyPolicy => GetPrivacyPolicy();

    /// <summary>The licence agreement's title; empty without the document.</summary>
    public string UserAgreementTitle => GetUserAgreementTitle();

    /// <summary>The licence agreement's text; empty without the document.</summary>
    public string UserAgreement => GetUserAgreement();

    /// <summary>The help text's title; empty without the document.</summary>
    public string HelpAndFaqTitle => GetHelpAndFaqTitle();

    /// <summary>The help text followed by the help pages' address; empty without the document.</summary>
    public string HelpAndFaq => GetHelpAndFaq();

    /// <summary>The address of that kind for this platform and language; empty when none is configured.</summary>
    public string GetUrl(SettingsUrlType type) => type switch
    {
        SettingsUrlType.Tolvo => _tolvoUrl.Url,
        SettingsUrlType.Facebook => _facebookUrl,
        SettingsUrlType.MoreApps => _moreAppsUrl.Url,
        SettingsUrlType.MoreFaq => GetMoreFaqUrl(),
        SettingsUrlType.PrivacyPolicy => _privacyPolicyUrl.Url,
        SettingsUrlType.UserAgreement => _userAgreementUrl.Url,
        SettingsUrlType.Youtube => _youtubeUrl,
        _ => "",
    };

    /// <summary>The help pages' address from the help document, in the current language.</summary>
    public string GetMoreFaqUrl() => _helpConfiguration?.HelpAndFaqUrl ?? new LocalizedUrl().Url;

    /// <summary>Whether a section shows: off when the document or the code switched it off; an empty id always shows.</summary>
    public bool IsSectionEnabled(string? id)
    {
        if (!string.IsNullOrEmpty(id) && _disabledSectionIds.Contains(id))
        {
            return false;
        }

        return string.IsNullOrEmpty(id) || !CustomDisabledSectionIds.Contains(id);
    }

    /// <summary>The credits text; empty without one.</summary>
    public string GetCredits() => _creditsConfiguration?.Content ?? "";

    /// <summary>The how-to-play questions and answers, question by answer.</summary>
    public Dictionary<string, string> GetHowToPlay() => _helpConfiguration?.HowToPlay ?? [];

    /// <summary>The privacy policy's title; empty without the document.</summary>
    public string GetPrivacyPolicyTitle() => _privacyPolicyConfiguration?.Title ?? "";

    /// <summary>The privacy policy's text; empty without the document.</summary>
    public string GetPrivacyPolicy() => _privacyPolicyConfiguration?.Text ?? "";

    /// <summary>The licence agreement's title; empty without the document.</summary>
    public string GetUserAgreementTitle() => _userAgreementConfiguration?.Title ?? "";

    /// <summary>The licence agreement's text; empty without the document.</summary>
    public string GetUserAgreement() => _userAgreementConfiguration?.Text ?? "";

    /// <summary>The help text's title; empty without the document.</summary>
    public string GetHelpAndFaqTitle() => _helpAndFaqConfiguration?.Title ?? "";

    // The address follows the text with nothing between them, as the help pages have always been written.
    /// <summary>The help text followed by the help pages' address; empty without the document.</summary>
    public string GetHelpAndFaq() => _helpAndFaqConfiguration is { } help ? help.Text + GetMoreFaqUrl() : "";

    /// <summary>Loads this document and the long texts this build has, and gives the preferences their saved keys.</summary>
    public override void Load()
    {
        base.Load();
        (_creditsConfiguration ??= Create<CreditsConfiguration>()).Load();
        (_helpConfiguration ??= Create<HelpConfiguration>()).Load();

        // The other documents are optional, and load only when this build has them.
        foreach (var document in TextDocuments().Where(document => document is LocalizedTextFileConfiguration))
        {
            document.Load();
        }

        Settings.UserPreferences.MobileDataEnabledKey = _mobileDataPreferenceKey;
        Settings.UserPreferences.MusicEnabledKey = _musicPreferenceKey;
        Settings.UserPreferences.SoundEffectsEnabledKey = _soundEffectsPreferenceKey;
        Settings.UserPreferences.VoiceoversEnabledKey = _voiceoversPreferenceKey;
    }

    /// <summary>Passes on each change of the long texts as a change of the settings.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var document in TextDocuments())
        {
            document.Updated += OnConfigurationUpdated;
        }
    }

    /// <summary>Stops passing on the long texts' changes.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var document in TextDocuments())
        {
            document.Updated -= OnConfigurationUpdated;
        }
    }

    /// <summary>Reads the addresses, the gate and logo settings, and the sections switched off, replacing those before.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        _disabledSectionIds = [];
        LoadUrl(json, "PrivacyPolicyUrl", _privacyPolicyUrl);
        LoadUrl(json, "UserAgreementUrl", _userAgreementUrl);
        LoadMoreTolvoSettings(json);
        ShouldUseAgeGate = json.GetBoolValue("ShouldUseAgeGate", true);
        ShowESRB = json.GetBoolValue("ShowESRB", true);
        ESRBLogo = ReadLogo(json.GetStringValue("ESRB", null));
        foreach (var id in json.GetObjectValue("DisabledSections") as ArrayList ?? [])
        {
            if (id is string { Length: > 0 } text)
            {
                _disabledSectionIds.Add(text);
            }
        }
    }

    private static void LoadUrl(JsonFile json, string key, UrlMap map)
    {
        if (json.GetObjectValue(key) is Hashtable table)
        {
            map.Load(table);
        }
    }

    private void LoadMoreTolvoSettings(JsonFile json)
    {
        LoadUrl(json, "TolvoUrl", _tolvoUrl);
        _facebookUrl = json.GetStringValue("FacebookUrl", _facebookUrl) ?? _facebookUrl;
        _youtubeUrl = json.GetStringValue("YoutubeUrl", _youtubeUrl) ?? _youtubeUrl;
        LoadUrl(json, "MoreAppsUrl", _moreAppsUrl);
    }

    // An unreadable logo keeps the default one rather than leaving the rest of the document unread.
    private ExternalLogo ReadLogo(string? text)
    {
        var fallback = new ExternalLogo(Show: true, CanTap: true, Url: _ratingBoardUrl, UseAgeGate: false);
        if (string.IsNullOrEmpty(text))
        {
            return fallback;
        }

        try
        {
            return JsonSerializer.Deserialize<ExternalLogo?>(text) ?? fallback;
        }
        catch (JsonException exception)
        {
            Detolvo.LogError(Tag, $"The rating board's logo could not be read ({exception.Message}); the default one stands.");
            return fallback;
        }
    }

    private IEnumerable<DynamicConfiguration> TextDocuments() =>
        new DynamicConfiguration?[]
        {
            _creditsConfiguration, _helpConfiguration, _privacyPolicyConfiguration, _userAgreementConfiguration,
            _helpAndFaqConfiguration,
        }.OfType<DynamicConfiguration>();

    private void OnConfigurationUpdated(DynamicConfiguration configuration) => InvokeUpdatedEvent(configuration);

    /// <summary>The age-rating board's logo on the settings screen.</summary>
    public readonly record struct ExternalLogo(bool Show, bool CanTap, string Url, bool UseAgeGate)
    {
        /// <summary>The logo as indented JSON, as the document holds it.</summary>
        public string ToJson() => JsonSerializer.Serialize(this, Indented);
    }

    /// <summary>Values shared by every fresh configuration.</summary>
    public static class Defaults
    {
        /// <summary>No section is switched off.</summary>
        public static HashSet<string> DisabledSectionIds { get; } = [];
    }

    /// <summary>The ids of the settings screen's sections.</summary>
    public static class SectionIds
    {
        /// <summary>The promotions toggle.</summary>
        public const string Advertisements = "ADVERTISEMENTS";
        /// <summary>The sound section.</summary>
        public const string Audio = "AUDIO";
        /// <summary>The music toggle.</summary>
        public const string AudioMusic = "AUDIO_MUSIC";
        /// <summary>The spoken-lines toggle.</summary>
        public const string AudioVoiceovers = "AUDIO_VOICEOVERS";
        /// <summary>The credits.</summary>
        public const string Credits = "CREDITS";
        /// <summary>The help pages.</summary>
        public const string HelpAndFaq = "HELP_AND_FAQ";
        /// <summary>The how-to-play questions.</summary>
        public const string HowToPlay = "HOW_TO_PLAY";
        /// <summary>The language choice.</summary>
        public const string Language = "LANGUAGE";
        /// <summary>The maker's other apps.</summary>
        public const string MoreTolvo = "MORE_TOLVO";
        /// <summary>The privacy policy.</summary>
        public const string PrivacyPolicy = "PRIVACY_POLICY";
        /// <summary>The rate button.</summary>
        public const string RateThisApp = "RATE_THIS_APP";
        /// <summary>The reset button.</summary>
        public const string Reset = "RESET";
        /// <summary>The social networks' section.</summary>
        public const string SocialNetworking = "SOCIAL_NETWORKING";
        /// <summary>The social links.</summary>
        public const string Social = "SOCIAL";
        /// <summary>The link to the maker's social-network page.</summary>
        public const string SocialFacebook = "SOCIAL_FACEBOOK";
        /// <summary>The link to the maker's website.</summary>
        public const string SocialWebsite = "SOCIAL_WEBSITE";
        /// <summary>The link to the maker's video channel.</summary>
        public const string SocialYoutube = "SOCIAL_YOUTUBE";
        /// <summary>The licence agreement.</summary>
        public const string UserAgreement = "USER_AGREEMENT";
        /// <summary>The app's version line.</summary>
        public const string Version = "VERSION";
    }
}
