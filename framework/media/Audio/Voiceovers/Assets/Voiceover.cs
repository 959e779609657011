using Tolvo.Core;

namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>One spoken line, whose clip is found in the current locale's folders first.</summary>
public class Voiceover : VoiceoverResource
{
    [Saved] private bool _isLocalized = true;
    [Saved] private AudioClip? _audioClip;

    /// <summary>Whether the clip is looked up in the locales' folders before the one outside them.</summary>
    public bool IsLocalized { get => _isLocalized; set => _isLocalized = value; }

    /// <summary>The clip's name; the asset's name unless set.</summary>
    [Saved, KeyOf(VoiceoverKeys.Set)] public string AudioClipName { get; set; } = "";

    /// <summary>The clip found in a locale's folder.</summary>
    public AudioClip? LocalizedAudioClip { get; private set; }

    /// <summary>The locale whose folder held <see cref="LocalizedAudioClip"/>.</summary>
    public string? LocalizationKey { get; private set; }

    /// <summary>Equal settings, or both null.</summary>
    public static bool operator ==(Voiceover? left, Voiceover? right) => left?.Equals(right) ?? right is null;

    /// <summary>Other settings, or one of the two null.</summary>
    public static bool operator !=(Voiceover? left, Voiceover? right) => !(left == right);

    /// <summary>Equal settings, as any voiceover resource is equal.</summary>
    public override bool Equals(object? obj) => base.Equals(obj);

    /// <summary>Of the resource's settings and whether it is localized.</summary>
    public override int GetHashCode() => Combine(base.GetHashCode(), IsLocalized.GetHashCode());

    /// <summary>Gives the line a clip of its own, which is played before any locale's, and takes its name.</summary>
    public void SetAudioClip(AudioClip? clip)
    {
        _audioClip = clip;
        if (clip is not null)
        {
            AudioClipName = clip.Name;
        }
    }

    /// <summary>The clip of a locale that is still among the ones to try, or else the one outside the locale folders.</summary>
    public override AudioClip? GetAudioClip()
    {
        try
        {
            if (string.IsNullOrEmpty(AudioClipName))
            {
                AudioClipName = Name;
            }

            if (_audioClip is not null)
            {
                return _audioClip;
            }

            var fallbacks = AudioManager.GetFallbackLocaleIdentifiers();
            if (LocalizationKey is null || !fallbacks.Contains(LocalizationKey))
            {
                LocalizedAudioClip = GetLocalizedAudioClip(AudioClipName, fallbacks, setLocalizationKey: true);
            }

            if (!string.IsNullOrEmpty(LocaleOverride) && GetLocalizedAudioClip(AudioClipName, LocaleOverride, true) is { } chosen)
            {
                LocalizedAudioClip = chosen;
            }

            return LocalizedAudioClip ?? (_audioClip = Resources.Load<AudioClip>(AudioManager.DefaultVOPath + AudioClipName));
        }
        catch (Exception exception)
        {
            Detolvo.LogError($"Exception encountered: {exception.Message}.\nStack Trace:\n{exception.StackTrace}");
            return _audioClip;
        }
    }

    /// <summary>The clip in the first folder, of the locale and its stand-ins, that holds one, noting that locale.</summary>
    public AudioClip? GetLocalizedAudioClip(string name) =>
        GetLocalizedAudioClip(name, AudioManager.GetFallbackLocaleIdentifiers(), setLocalizationKey: true);

    /// <summary>The clip in one locale's folder, or null; noting that locale when asked.</summary>
    public AudioClip? GetLocalizedAudioClip(string name, string localeId, bool setLocalizationKey) =>
        GetLocalizedAudioClip(name, [localeId], setLocalizationKey);

    /// <summary>The clip in the first of the locales' folders that holds one; none when the line is not localized.</summary>
    public AudioClip? GetLocalizedAudioClip(string name, IEnumerable<string> localeIds, bool setLocalizationKey)
    {
        if (!IsLocalized)
        {
            return null;
        }

        foreach (var id in localeIds)
        {
            if (Resources.Load<AudioClip>(AudioManager.DefaultVOPath + id + "/" + name) is { } clip)
            {
                if (setLocalizationKey)
                {
                    LocalizationKey = id;
                }

                return clip;
            }
        }

        return null;
    }

    /// <summary>Needs nothing, as the clip was found when it was asked for.</summary>
    public override void OnStarted()
    {
    }

    /// <summary>Gives the clip's decoded samples back; they are read again when next heard.</summary>
    public override void OnEnded() => _audioClip?.Unload();

    /// <summary>Gives the clip's decoded samples back as the line is put away.</summary>
    protected override void OnDisable() => _audioClip?.Unload();
}
