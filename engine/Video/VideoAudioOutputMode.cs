namespace Tolvo.Engine;

/// <summary>Where a video player sends its sound tracks.</summary>
public enum VideoAudioOutputMode
{
    /// <summary>The sound tracks are not played.</summary>
    None = 0,
    /// <summary>Each track plays on the source set for it with <see cref="VideoPlayer.SetTargetAudioSource"/>.</summary>
    AudioSource = 1,
    /// <summary>Each track plays on a source the player adds to its own object, at its direct volume.</summary>
    Direct = 2,
    /// <summary>The sound tracks are silenced, as with <see cref="None"/>.</summary>
    Muted = 3,
}
