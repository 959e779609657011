using Tolvo.Audio.Voiceovers.Initialization;
using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Localization;
using Tolvo.Platforms;

namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>A spoken line from the current locale's bundle, which all such lines share until the locale changes.</summary>
public sealed class AssetBundleVoiceover : VoiceoverResource
{
    private static AssetBundle? s_bundle;
    private static string? s_bundleLocaleId;

    private AudioClip? _clip;

    /// <summary>The clip's name in the bundle; the asset's name unless set.</summary>
    public string AudioClipName { get; set; } = "";

    /// <summary>The bundle file of the first locale to try that has one, in the data folder first; null when none has.</summary>
    public static string? GetAssetBundlePath(AssetBundleSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var platform = PlatformDirectoryResolver.GetPlatformName(Application.Platform);
        var persistent = Path.Combine(Application.PersistentDataPath, settings.RelativePath, platform);
        var streaming = Path.Combine(Application.StreamingAssetsPath, settings.RelativePath, platform);
        foreach (var id in GetFallbackLocaleIdentifiers().Where(id => !string.IsNullOrEmpty(id)))
        {
            var name = settings.BaseFileName + "." + id.ToLowerInvariant()
                + (string.IsNullOrEmpty(settings.FileExtension) ? "" : "." + settings.FileExtension);
            if (File.Exists(Path.Combine(persistent, name)))
            {
                return Path.Combine(persistent, name);
            }

            if (FileExistsInStreamingAssets(Path.Combine(streaming, name)))
            {
                return Path.Combine(streaming, name);
            }
        }

        return null;
    }

    /// <summary>The current locale and the ones to try in its place, as identifiers; empty without a locale.</summary>
    public static List<string> GetFallbackLocaleIdentifiers() => AudioManager.GetFallbackLocaleIdentifiers();

    /// <summary>The identifier of the current locale, or null without one.</summary>
    public static string? GetActiveLocaleID() =>
        CoreServices.TryGet<ILocalizationService>(out var service) ? service.Locale?.ID : null;

    /// <summary>The first voiceover settings of the framework settings.</summary>
    public static AssetBundleSettings? GetSettings() => FrameworkSettings.Instance?.Get<VoiceoversSettings>()?.AssetBundleSettings;

    /// <summary>Whether the app's packaged files hold a file at a path; false while the application service is missing.</summary>
    public static bool FileExistsInStreamingAssets(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return CoreServices.TryGet<IApplicationService>(out var application) && application.StreamingAssets is { } files
            && files.FileExists(uri);
    }

    /// <summary>Turns an old-style locale name, such as en_US, into an identifier.</summary>
    public static string? ConvertLegacyLocaleID(string? id) => id switch
    {
        null => null,
        _ when id.Equals("ES_LA", StringComparison.OrdinalIgnoreCase) => "es-419",
        _ when id.Equals("PT_BR", StringComparison.OrdinalIgnoreCase) => "pt",
        _ => id.Replace('_', '-').ToLowerInvariant(),
    };

    /// <summary>The clip from the current locale's bundle; a change of locale lets the old bundle go and loads the new.</summary>
    public override AudioClip? GetAudioClip()
    {
        if (string.IsNullOrEmpty(AudioClipName))
        {
            AudioClipName = Name;
        }

        var localeId = GetActiveLocaleID();
        if (localeId != s_bundleLocaleId)
        {
            s_bundle?.Unload(destroyLoadedAssets: true);
            (s_bundle, _clip, s_bundleLocaleId) = (null, null, localeId);
        }

        if (s_bundle is null && GetSettings() is { } settings && GetAssetBundlePath(settings) is { } path)
        {
            s_bundle = AssetBundle.LoadFromFile(path);
        }

        if (s_bundle.Exists() && _clip is null)
        {
            _clip = s_bundle.LoadAsset<AudioClip>(AudioClipName);
        }

        return _clip;
    }

    /// <summary>Needs nothing, as the clip was loaded when it was asked for.</summary>
    public override void OnStarted()
    {
    }

    /// <summary>Gives the clip's decoded samples back; they are read again when next heard.</summary>
    public override void OnEnded() => _clip?.Unload();
}
