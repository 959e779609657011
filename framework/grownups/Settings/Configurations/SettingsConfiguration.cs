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

    public override string Key => "Settings";

    public string AgeGateFlowAction => _ageGateFlowAction;

    public string HomeButtonFlowAction
    {
        get => _homeButtonFlowAction;
        set => _homeButtonFlowAction = value;
    }

    public IReadOnlyList<SceneObject?> CustomButtons => _customButtons;

    public string MobileDataPreferenceKey => _mobileDataPreferenceKey;

    public string MusicPreferenceKey => _musicPreferenceKey;

    public string SoundEffectsPreferenceKey => _soundEffectsPreferenceKey;

    public string VoiceoversPreferenceKey => _voiceoversPreferenceKey;

    public ExternalLogo ESRBLogo { get; private set; }

    public bool ShouldUseAgeGate { get; private set; } = true;

    public bool ShowESRB { get; private set; } = true;

    public string Credits => GetCredits();

    public Dictionary<string, string> HowToPlay => GetHowToPlay();

    public string PrivacyPolicyTitle => GetPrivacyPolicyTitle();

    public string PrivacyPolicy => GetPrivacyPolicy();

    public string UserAgreementTitle => GetUserAgreementTitle();

    public string UserAgreement => GetUserAgreement();

    public string HelpAndFaqTitle => GetHelpAndFaqTitle();

    public string HelpAndFaq => GetHelpAndFaq();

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

    public string GetMoreFaqUrl() => _helpConfiguration?.HelpAndFaqUrl ?? new LocalizedUrl().Url;

    public bool IsSectionEnabled(string? id)
    {
        if (!string.IsNullOrEmpty(id) && _disabledSectionIds.Contains(id))
        {
            return false;
        }

        return string.IsNullOrEmpty(id) || !CustomDisabledSectionIds.Contains(id);
    }

    public string GetCredits() => _creditsConfiguration?.Content ?? "";

    public Dictionary<string, string> GetHowToPlay() => _helpConfiguration?.HowToPlay ?? [];

    public string GetPrivacyPolicyTitle() => _privacyPolicyConfiguration?.Title ?? "";

    public string GetPrivacyPolicy() => _privacyPolicyConfiguration?.Text ?? "";

    public string GetUserAgreementTitle() => _userAgreementConfiguration?.Title ?? "";

    public string GetUserAgreement() => _userAgreementConfiguration?.Text ?? "";

    public string GetHelpAndFaqTitle() => _helpAndFaqConfiguration?.Title ?? "";

    // The address follows the text with nothing between them, as the help pages have always been written.
    public string GetHelpAndFaq() => _helpAndFaqConfiguration is { } help ? help.Text + GetMoreFaqUrl() : "";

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

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var document in TextDocuments())
        {
            document.Updated += OnConfigurationUpdated;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var document in TextDocuments())
        {
            document.Updated -= OnConfigurationUpdated;
        }
    }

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
        public string ToJson() => JsonSerializer.Serialize(this, Indented);
    }

    /// <summary>Values shared by every fresh configuration.</summary>
    public static class Defaults
    {
        public static HashSet<string> DisabledSectionIds { get; } = [];
    }

    /// <summary>The ids of the settings screen's sections.</summary>
    public static class SectionIds
    {
        public const string Advertisements = "ADVERTISEMENTS";
        public const string Audio = "AUDIO";
        public const string AudioMusic = "AUDIO_MUSIC";
        public const string AudioVoiceovers = "AUDIO_VOICEOVERS";
        public const string Credits = "CREDITS";
        public const string HelpAndFaq = "HELP_AND_FAQ";
        public const string HowToPlay = "HOW_TO_PLAY";
        public const string Language = "LANGUAGE";
        public const string MoreTolvo = "MORE_TOLVO";
        public const string PrivacyPolicy = "PRIVACY_POLICY";
        public const string RateThisApp = "RATE_THIS_APP";
        public const string Reset = "RESET";
        public const string SocialNetworking = "SOCIAL_NETWORKING";
        public const string Social = "SOCIAL";
        public const string SocialFacebook = "SOCIAL_FACEBOOK";
        public const string SocialWebsite = "SOCIAL_WEBSITE";
        public const string SocialYoutube = "SOCIAL_YOUTUBE";
        public const string UserAgreement = "USER_AGREEMENT";
        public const string Version = "VERSION";
    }
}
