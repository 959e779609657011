namespace Tolvo.Videos;

/// <summary>What the player's next set-up carries out.</summary>
public enum VideoPlayerState
{
    /// <summary>Nothing left to do.</summary>
    Idle = 0,
    /// <summary>Get the film ready without playing it.</summary>
    Prepare = 1,
    /// <summary>Play the film.</summary>
    Play = 2,
}
