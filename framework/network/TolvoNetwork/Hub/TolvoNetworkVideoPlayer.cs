using Tolvo.Core;
using Tolvo.Videos;
using Tolvo.Videos.Assets;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Plays the promoted app's looping film in the video popup, and pauses and resumes it around the store and the gate.</summary>
public sealed class TolvoNetworkVideoPlayer : Component
{
    /// <summary>The part of the popup that holds the film, hidden until a film plays.</summary>
    [Saved] public SceneObject? m_Content { get; set; }

    /// <summary>Leads to the screen and its player.</summary>
    [Saved] public PlayerScreenLoader? m_Screen { get; set; }

    /// <summary>The placement whose film plays, or null before one.</summary>
    public TolvoNetworkHubAdService.CachedAd? m_CachedAd { get; private set; }

    /// <summary>The player that draws on the popup's screen, or null.</summary>
    public TolvoVideoPlayer? Player => m_Screen?.PlayableScreen?.VideoPlayer;

    /// <summary>Prepares the placement's downloaded film and plays it once ready.</summary>
    public void ShowVideoAd(TolvoNetworkHubAdService.CachedAd? cachedAd)
    {
        if (Player is not { } player)
        {
            Detolvo.LogError(nameof(TolvoNetworkVideoPlayer), "The video popup has no player.");
            return;
        }

        if (cachedAd?.Video?.Asset is not { } resource)
        {
            Detolvo.LogError(nameof(TolvoNetworkVideoPlayer), "No video or ad available");
            return;
        }

        m_CachedAd = cachedAd;
        m_Content?.SetActive(true);
        player.PrepareCompleted -= OnPrepareCompleted;
        player.PrepareCompleted += OnPrepareCompleted;
        player.Prepare(resource);
    }

    /// <summary>Plays the film once prepared.</summary>
    public void OnPrepareCompleted(VideoResource? resource)
    {
        Player?.PrepareCompleted -= OnPrepareCompleted;
        Player?.Play(resource);
    }

    /// <summary>Stops the film.</summary>
    public void StopVideoPlayback() => Player?.Stop();

    /// <summary>Pauses the film.</summary>
    public void Pause() => Player?.Pause();

    /// <summary>Resumes the film.</summary>
    public void Resume() => Player?.Resume();

    /// <summary>Whether the film is paused.</summary>
    public bool IsPaused => Player?.IsPaused == true;

    /// <summary>Stops the film and hides its part of the popup.</summary>
    public void ClosePlayer()
    {
        Player?.Stop();
        m_Content?.SetActive(false);
    }

    /// <summary>Hides the film's part until a film plays.</summary>
    protected override void OnCreate()
    {
        if (m_CachedAd is null)
        {
            m_Content?.SetActive(false);
        }
    }

    /// <summary>Stops waiting for the film to be prepared.</summary>
    protected override void OnDestroy() => Player?.PrepareCompleted -= OnPrepareCompleted;
}
