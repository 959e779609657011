using Tolvo.Content;
using Tolvo.Core;

namespace Tolvo.Audio;

/// <summary>A clip loaded by key, held until it is unloaded.</summary>
public sealed class AddressableAudioClip
{
    private bool _isLoaded;

    /// <summary>The key the clip was loaded under, or null before a load succeeds.</summary>
    public string? Path { get; set; }

    /// <summary>The loaded clip, or null when nothing is held.</summary>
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

    /// <summary>Lets go of a held clip and resets its times; does nothing when none is held.</summary>
    public void Unload()
    {
        if (_isLoaded && Audio is not null && Path is not null)
        {
            SyncAssetLoader.Release(Path);
            (Audio, Duration, CurrentTime, _isLoaded) = (null, 0f, 0f, false);
        }
    }
}
