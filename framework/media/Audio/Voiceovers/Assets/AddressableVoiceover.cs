using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>A spoken line whose clip is loaded by key, the current locale's key first.</summary>
public sealed class AddressableVoiceover : VoiceoverResource
{
    private AssetHandle<AudioClip>? _handle;
    private Locale? _locale;

    /// <summary>The first key of the line that leads somewhere: under each locale in turn, then without one.</summary>
    public static bool TryGetAudioClipKey(string name, IEnumerable<Locale?> locales, out string? key)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(locales);
        var keys = locales.OfType<Locale>().Select(locale => AudioManager.DefaultVOPath + locale.ID + "/" + name)
            .Append(AudioManager.DefaultVOPath + name);
        key = keys.FirstOrDefault(IsValidKey);
        return key is not null;
    }

    /// <summary>Whether the keyed loader knows a key.</summary>
    public static bool IsValidKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Addressables.Locate(key) is not null;
    }

    /// <summary>Equal to another keyed line with the same fields.</summary>
    public override bool Equals(object? obj) => obj?.GetType() == typeof(AddressableVoiceover) && base.Equals(obj);

    /// <summary>The load handle takes no part: it comes and goes as the clip loads and is let go, and a key must keep its hash.</summary>
    public override int GetHashCode() => Combine(base.GetHashCode(), 0);

    /// <summary>The clip of the current locale, loaded again after the locale has changed. It may stall the frame.</summary>
    public override AudioClip? GetAudioClip()
    {
        if (CoreServices.TryGet<ILocalizationService>(out var service))
        {
            StartLoad(service);
        }

        AudioClip? clip = null;
        if (_handle is { IsValid: true } handle)
        {
            clip = handle.WaitForCompletion();
            if (handle.Status == AssetStatus.Failed)
            {
                Detolvo.LogError(handle.Exception?.ToString());
            }
        }

        PlaybackDuration = clip?.Length ?? 0f;
        return clip;
    }

    /// <summary>Needs nothing, as the clip was loaded when it was asked for.</summary>
    public override void OnStarted()
    {
    }

    /// <summary>Lets go of the clip, so that the next request loads it again.</summary>
    public override void OnEnded() => ReleaseHandle();

    /// <summary>Lets go of the clip as the line is put away.</summary>
    protected override void OnDisable() => ReleaseHandle();

    private void StartLoad(ILocalizationService service)
    {
        var locale = service.Locale;
        if (!ReferenceEquals(locale, _locale))
        {
            ReleaseHandle();
        }

        _locale = locale;
        if (_handle is { IsValid: true })
        {
            return;
        }

        IEnumerable<Locale?> locales = locale is null ? [] : service.GetFallbacks(locale);
        if (!string.IsNullOrEmpty(LocaleOverride))
        {
            locales = [Locale.Parse(LocaleOverride)];
        }

        if (TryGetAudioClipKey(Name, locales, out var key))
        {
            _handle = Addressables.LoadAssetAsync<AudioClip>(key!);
        }
    }

    private void ReleaseHandle()
    {
        if (_handle is { IsValid: true })
        {
            _handle.Release();
        }

        _handle = null;
    }
}
