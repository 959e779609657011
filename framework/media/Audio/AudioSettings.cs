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

    public bool IsMusicEnabled => _isMusicEnabled;

    public bool IsSoundEffectsEnabled => _isSoundEffectsEnabled;

    public bool IsVoiceoversEnabled => _isVoiceoversEnabled;

    public bool IsVoiceoverLocalized => _isVoiceoverLocalized;

    public bool IsVoiceOverAddressable => _isVoiceOverAddressable;
}
