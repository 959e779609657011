using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Cloud;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Debugging.Dashboard;
using Tolvo.Debugging.Dashboard.Settings;
using Tolvo.Initialization;
using Tolvo.Settings.Configurations;
using Tolvo.WebViews;
using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Settings.Initialization;

/// <summary>Loads the settings at start-up, applies the saved toggles and tells an open settings screen of new values.</summary>
public sealed class SettingsInitializer : ModuleInitializer
{
    /// <summary>The resource path of the settings document.</summary>
    public const string ConfigurationPath = "DynamicConfigs/Settings";

    /// <summary>The settings configuration; null before start-up.</summary>
    public static SettingsConfiguration? Configuration { get; set; }

    /// <summary>Raised with the settings each time they change, for an open settings screen.</summary>
    public static event Action<SettingsConfiguration>? ConfigurationUpdated;

    /// <summary>The configuration asset at a path, or a new one named after its type; its loading has begun.</summary>
    public static T Load<T>(string overrideResourcePath) where T : DynamicConfiguration
    {
        var configuration = Resources.Load<T>(overrideResourcePath);
        if (configuration is null)
        {
            configuration = DataAsset.Create<T>();
            configuration.Name = typeof(T).Name;
        }
        else
        {
            configuration.Name = Path.GetFileNameWithoutExtension(overrideResourcePath);
        }

        configuration.Load();
        return configuration;
    }

    /// <summary>Mutes and unmutes the sound as the saved toggles say.</summary>
    public static void Initialize(AudioManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.IsMusicMuted = !UserPreferences.MusicEnabled;
        manager.IsSFXMuted = !UserPreferences.SoundEffectsEnabled;
        manager.IsVOEnabled = UserPreferences.VoiceoversEnabled;
    }

    /// <summary>Turns the spoken lines on or off as the saved toggle says.</summary>
    public static void Initialize(VoiceoverManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.IsEnabled = UserPreferences.VoiceoversEnabled;
    }

    /// <summary>Loads the settings, applies the saved toggles now and after each cloud read, and reports success.</summary>
    protected override void InitializeModule()
    {
        DashboardTabs.Register<SettingsTab>();
        Configuration = Load<SettingsConfiguration>(ConfigurationPath);

        // Opening this page in the web view then counts as a look at the privacy policy.
        NativeWebViewTelemetry.PrivacyPolicyUrl = Configuration.GetUrl(SettingsUrlType.PrivacyPolicy);
        Configuration.Updated -= OnConfigurationUpdated;
        Configuration.Updated += OnConfigurationUpdated;
        UserPreferences.Load();
        if (CoreServices.Get<ICloudSaving>() is { } cloud)
        {
            cloud.ReadComplete += UserPreferences.Load;
        }

        if (AudioManager.Instance is { } audio)
        {
            Initialize(audio);
        }

        if (!VoiceoverManager.IsInstanceNull)
        {
            Initialize(VoiceoverManager.Instance);
        }

        OnSuccess();
    }

    /// <summary>Always true, as the module puts no service in place that could be missing.</summary>
    protected override bool IsModuleInitialized() => true;

    private static void OnConfigurationUpdated(DynamicConfiguration configuration)
    {
        if (ConfigurationUpdated is not null && configuration is SettingsConfiguration settings)
        {
            Configuration = settings;
            ConfigurationUpdated(settings);
        }
    }
}
