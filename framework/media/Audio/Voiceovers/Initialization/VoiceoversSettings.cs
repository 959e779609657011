using Tolvo.Initialization;

namespace Tolvo.Audio.Voiceovers.Initialization;

/// <summary>Whether voiceovers make sound, and where bundled ones are found.</summary>
public sealed class VoiceoversSettings : ModuleSettings
{
    [Saved] private AssetBundleSettings _assetBundleSettings = new();
    [Saved] private bool _isAudioEnabled = true;

    /// <summary>Where bundled voiceovers lie and how their files are named.</summary>
    public AssetBundleSettings AssetBundleSettings => _assetBundleSettings;

    /// <summary>Whether voiceovers make sound; off, they still start and end.</summary>
    public bool IsAudioEnabled => _isAudioEnabled;
}
