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
    public const string ConfigurationPath = "DynamicConfigs/Settings";

    public static SettingsConfiguration? Configuration { get; set; }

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

    public static void Initialize(AudioManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.IsMusicMuted = !UserPreferences.MusicEnabled;
        manager.IsSFXMuted = !UserPreferences.SoundEffectsEnabled;
        manager.IsVOEnabled = UserPreferences.VoiceoversEnabled;
    }

    public static void Initialize(VoiceoverManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.IsEnabled = UserPreferences.VoiceoversEnabled;
    }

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
