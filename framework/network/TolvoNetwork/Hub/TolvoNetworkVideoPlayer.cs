using Tolvo.Core;
using Tolvo.Videos;
using Tolvo.Videos.Assets;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Plays the promoted app's looping film in the video popup, and pauses and resumes it around the store and the gate.</summary>
public sealed class TolvoNetworkVideoPlayer : Component
{
    [Saved] public SceneObject? m_Content { get; set; }

    [Saved] public PlayerScreenLoader? m_Screen { get; set; }

    public TolvoNetworkHubAdService.CachedAd? m_CachedAd { get; private set; }

    public TolvoVideoPlayer? Player => m_Screen?.PlayableScreen?.VideoPlayer;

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

    public void OnPrepareCompleted(VideoResource? resource)
    {
        Player?.PrepareCompleted -= OnPrepareCompleted;
        Player?.Play(resource);
    }

    public void StopVideoPlayback() => Player?.Stop();

    public void Pause() => Player?.Pause();

    public void Resume() => Player?.Resume();

    public bool IsPaused => Player?.IsPaused == true;

    public void ClosePlayer()
    {
        Player?.Stop();
        m_Content?.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (m_CachedAd is null)
        {
            m_Content?.SetActive(false);
        }
    }

    protected override void OnDestroy() => Player?.PrepareCompleted -= OnPrepareCompleted;
}
