namespace Tolvo.Engine;

/// <summary>Where a video player sends its sound tracks.</summary>
public enum VideoAudioOutputMode
{
    None = 0,
    AudioSource = 1,
    Direct = 2,
    Muted = 3,
}
