using Tolvo.Content;
using Tolvo.Core;

namespace Tolvo.Audio;

/// <summary>A clip loaded by key, held until it is unloaded.</summary>
public sealed class AddressableAudioClip
{
    private bool _isLoaded;

    public string? Path { get; set; }

    public AudioClip? Audio { get; set; }

    /// <summary>In seconds.</summary>
    public float Duration { get; set; }

    /// <summary>The seconds played so far.</summary>
    public float CurrentTime { get; set; }

    /// <summary>Loads the clip under a key; a key that fails, also before the keyed loader is ready, is logged.</summary>
    /// <returns>Whether a clip is held.</returns>
    public bool Load(string path)
    {
        try
        {
            Audio = SyncAssetLoader.LoadAsset<AudioClip>(path);
        }
        catch (Exception)
        {
            Detolvo.LogFormat("AddressableVoiceover", "Voiceover {0} not found", path);
        }

        if (Audio is { } clip)
        {
            (Path, Duration, _isLoaded) = (path, clip.Length, true);
        }

        return Audio is not null;
    }

    public void Unload()
    {
        if (_isLoaded && Audio is not null && Path is not null)
        {
            SyncAssetLoader.Release(Path);
            (Audio, Duration, CurrentTime, _isLoaded) = (null, 0f, 0f, false);
        }
    }
}
