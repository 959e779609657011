namespace Tolvo.Videos;

/// <summary>What the player's next set-up carries out.</summary>
public enum VideoPlayerState
{
    Idle = 0,
    Prepare = 1,
    Play = 2,
}
