using Tolvo.Initialization;

namespace Tolvo.Audio.Voiceovers.Initialization;

/// <summary>Whether voiceovers make sound, and where bundled ones are found.</summary>
public sealed class VoiceoversSettings : ModuleSettings
{
    [Saved] private AssetBundleSettings _assetBundleSettings = new();
    [Saved] private bool _isAudioEnabled = true;

    public AssetBundleSettings AssetBundleSettings => _assetBundleSettings;

    public bool IsAudioEnabled => _isAudioEnabled;
}
