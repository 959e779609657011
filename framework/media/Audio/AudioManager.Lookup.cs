using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Audio;

public sealed partial class AudioManager
{
    private const string LogTag = "Audio";

    /// <summary>The clip under a folder, else at the path itself. A clip at neither is logged.</summary>
    public static AudioClip? FindClip(string path, string defaultPath)
    {
        var clip = Resources.Load<AudioClip>(defaultPath + path) ?? Resources.Load<AudioClip>(path);
        if (clip is null)
        {
            Detolvo.LogWarningFormat(LogTag, "There is no sound at \"{0}\" or \"{1}\".", defaultPath + path, path);
        }

        return clip;
    }

    /// <summary>A track under the music folder, else at the path itself; null, and logged, when at neither.</summary>
    public static AudioClip? FindMusic(string path) => FindClip(path, DefaultMusicPath);

    /// <summary>An effect under the effects folder, else at the path itself; null, and logged, when at neither.</summary>
    public static AudioClip? FindSFX(string path) => FindClip(path, DefaultSFXPath);

    /// <summary>An effect, from the current locale's folders first when asked, then the effects folder, then the path.</summary>
    public static AudioClip? LoadSFXClip(string path, bool isLocalized = false) => FindLocalizedClip(path, DefaultSFXPath, isLocalized);

    /// <summary>A voiceover sound, found as <see cref="LoadSFXClip"/> finds an effect.</summary>
    public static AudioClip? FindVO(string path, bool isLocalized = false) => FindLocalizedClip(path, DefaultVOPath, isLocalized);

    /// <summary>A keyed voiceover sound. It is never null: its <see cref="AddressableAudioClip.Audio"/> tells whether it was found.</summary>
    public static AddressableAudioClip FindAddressableVO(string path, bool isLocalized)
    {
        AddressableAudioClip clip;
        if (isLocalized)
        {
            clip = LoadLocalizedAddressableVO(DefaultVOPath + "{0}/" + path);
        }
        else
        {
            clip = new AddressableAudioClip();
            clip.Load(DefaultVOPath + path);
        }

        if (clip.Audio is null)
        {
            clip.Load(path);
        }

        return clip;
    }

    /// <summary>The first resource found with "{0}" in the path replaced by each locale to try, in turn.</summary>
    public static T? LoadLocalizedResource<T>(string pathFormat) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(pathFormat);
        foreach (var id in GetFallbackLocaleIdentifiers().Where(id => !string.IsNullOrEmpty(id)))
        {
            if (Resources.Load<T>(pathFormat.Replace("{0}", id, StringComparison.Ordinal)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first key that loads, with "{0}" replaced by each locale to try.</summary>
    public static AddressableAudioClip LoadLocalizedAddressableVO(string pathFormat)
    {
        ArgumentNullException.ThrowIfNull(pathFormat);
        var clip = new AddressableAudioClip();
        foreach (var id in GetFallbackLocaleIdentifiers().Where(id => !string.IsNullOrEmpty(id)))
        {
            if (clip.Load(pathFormat.Replace("{0}", id, StringComparison.Ordinal)))
            {
                break;
            }
        }

        return clip;
    }

    /// <summary>The current locale and the ones to try in its place, as identifiers; empty without a locale.</summary>
    public static List<string> GetFallbackLocaleIdentifiers()
    {
        if (!CoreServices.TryGet<ILocalizationService>(out var service) || service.Locale is not { } locale)
        {
            return [];
        }

        return [.. service.GetFallbacks(locale).Where(fallback => fallback is not null).Select(fallback => fallback.ID)];
    }

    private static AudioClip? FindLocalizedClip(string path, string folder, bool isLocalized) =>
        (isLocalized ? LoadLocalizedResource<AudioClip>(folder + "{0}/" + path) : null) ?? FindClip(path, folder);
}
