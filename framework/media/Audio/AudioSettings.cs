using Tolvo.Initialization;

namespace Tolvo.Audio;

/// <summary>How the audio starts: which kinds of sound are on, and where voiceover sounds come from.</summary>
public sealed class AudioSettings : ModuleSettings
{
    [Saved] private bool _isMusicEnabled = true;
    [Saved] private bool _isSoundEffectsEnabled = true;
    [Saved] private bool _isVoiceoversEnabled = true;
    [Saved] private bool _isVoiceoverLocalized = true;
    [Saved] private bool _isVoiceOverAddressable;

    /// <summary>Whether music starts unmuted.</summary>
    public bool IsMusicEnabled => _isMusicEnabled;

    /// <summary>Whether effects and the other sounds start unmuted.</summary>
    public bool IsSoundEffectsEnabled => _isSoundEffectsEnabled;

    /// <summary>Whether voiceover sounds play.</summary>
    public bool IsVoiceoversEnabled => _isVoiceoversEnabled;

    /// <summary>Whether voiceover sounds are looked up in the current locale's folders first.</summary>
    public bool IsVoiceoverLocalized => _isVoiceoverLocalized;

    /// <summary>Whether voiceover sounds come from keyed assets, so start-up waits for the keyed loader.</summary>
    public bool IsVoiceOverAddressable => _isVoiceOverAddressable;
}
