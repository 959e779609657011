using System.Globalization;
using Tolvo.Advertising.Services;
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Core;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

/// <summary>
/// Runs one preload or show of a placement service over its ordered entries: one entry at a time, falling back to the
/// next on failure, logging placement telemetry, and answering the requester when it is destroyed at the end.
/// </summary>
/// <remarks>A concrete handler loads and plays; it reports the display and the dismissal through the listener.</remarks>
public class AdHandler : Component
{
    /// <summary>The start of a handler object's name; the rest of the name is its service's key.</summary>
    public const string HANDLER_PREFIX = "AdHandler";
    /// <summary>The telemetry name of a show's start.</summary>
    public const string AD_START = "StartAd";
    /// <summary>The telemetry name of a request to show.</summary>
    public const string AD_DISPLAY_REQUEST = "ADDISPLAYREQUEST";
    /// <summary>The telemetry name of a request to load.</summary>
    public const string AD_CACHE_REQUEST = "ADCACHEREQUEST";
    /// <summary>The telemetry name of a failed show or load.</summary>
    public const string AD_FAILED = "ADFAILED";
    /// <summary>The telemetry parameter that carries why a show or load failed.</summary>
    public const string ERROR_CODE = "error_code";

    private IReadOnlyList<AdConfig.AdEntry> m_AdEntryList = [];
    private Action<bool>? m_Callback;
    private Action<AdConfig.AdEntry>? m_OnCacheSuccess;
    private AdConfig.AdEntry m_AdBeingProcessed = AdConfig.AdEntry.Empty;
    private bool m_AdFailed;
    private bool m_PreloadSuccess;
    private bool m_PreloadFailed;
    private bool m_AdSuccess;
    private AdConfig.AdType m_AdType = AdConfig.AdType.Interstitial;
    private bool m_IsCurrentlyProcessingAd = true;
    private bool m_IsPreloadAction;
    private bool m_RewardGiven;
    private AdStatusListener? m_Listener;
    private AdService? m_Service;
    private AutoTimer? _adHandlerTimer;
    private int _currentAdEntryIndex;
    private int _waitTime = AdStatusListener.DefaultWaitTime;
    private double _adTimeAtStart;
    private double _adDuration;
    private bool _mMusicPausedByAd;
    private bool _mSfxPausedByAd;
    private bool _mVoPausedByAd;

    /// <summary>Raised after each entry of a cache refresh, with how its load ended.</summary>
    public event Action<AdConfig.AdEntry, AdWrapper.eCacheStatus>? CacheRefreshed;

    /// <summary>The kind of the entry being loaded or played, set as each entry is taken.</summary>
    public AdConfig.AdType AdType => m_AdType;

    /// <summary>Set once the handler has cleaned up and asked for its own destruction, which follows after the frame.</summary>
    public bool IsCleanedUp { get; private set; }

    /// <summary>The entry being loaded or played.</summary>
    protected AdConfig.AdEntry AdBeingProcessed => m_AdBeingProcessed;

    /// <summary>The status channel of the handler's service, or null when no service bound.</summary>
    protected AdStatusListener? Listener => m_Listener;

    /// <summary>Whether a requester still waits for this cycle's answer.</summary>
    protected bool HasResultCallback => m_Callback is not null;

    /// <summary>The service this handler runs for, found from the object's name, or null.</summary>
    protected AdService? Service => m_Service;

    private string HandlerName => SceneObject.Name;

    private string ServiceName => m_Listener?.ServiceName ?? "";

    /// <summary>Shows the first of the entries that can be shown, in order, and answers whether one was.</summary>
    public virtual void ManageAd(IReadOnlyList<AdConfig.AdEntry> adEntry, Action<bool>? callback, bool testMode) =>
        InitHandler(adEntry, callback, false, null);

    /// <summary>Loads the entries in order and answers whether one loaded; each load is passed to the success handler.</summary>
    public virtual void ManagePreloadAd(IReadOnlyList<AdConfig.AdEntry> adEntry, Action<bool>? callback, Action<AdConfig.AdEntry>? onCacheSuccess) =>
        InitHandler(adEntry, callback, true, onCacheSuccess);

    /// <summary>Ends, after the service's clean-up time, a show whose dismissal never arrived; it counts as shown.</summary>
    public void StartTimedCleanUp()
    {
        if (_adHandlerTimer is not null)
        {
            return;
        }

        LogMessage(eLevel.WARNING, string.Format(CultureInfo.InvariantCulture,
            "Starting cleanup timer as {0} handler is not cleared properly", ServiceName));
        var seconds = m_Service?.Advertisement?.Configuration?.AdHandlerCleanupTimer ?? Configurations.AdWrapperConfiguration.Defaults.AD_HANDLER_CLEAN_TIMER;
        _adHandlerTimer = new AutoTimer(seconds, useUnscaledTime: true);
        _adHandlerTimer.Completed += OnAdHandlerTimerDone;
        _adHandlerTimer.Start();
    }

    /// <summary>Binds to the service whose key the object's name carries.</summary>
    protected override void OnCreate()
    {
        m_Service = AdvertisementHelper.GetAdServiceFromName(HandlerName.Replace(HANDLER_PREFIX, "", StringComparison.Ordinal));
        _waitTime = m_Service?.Advertisement?.Configuration?.AdHandlerWaitTime ?? AdStatusListener.DefaultWaitTime;
        m_Listener = m_Service?.Listener;
        if (m_Listener is not null)
        {
            m_Listener.AdStatusReceived -= OnCallbackReceived;
            m_Listener.AdStatusReceived += OnCallbackReceived;
        }

        LogServiceResponse(eLevel.INFO, HandlerName + " : Service processing Ad: " + ServiceName);
    }

    /// <summary>Answers the requester once the handler is gone.</summary>
    protected override void OnDestroy()
    {
        if (m_Listener is not null && Application.IsPlaying)
        {
            m_Listener.AdStatusReceived -= OnCallbackReceived;
            LogMessage(eLevel.INFO, HandlerName + " : Cleaned");
            var callback = m_Callback;
            (m_Callback, CacheRefreshed, m_RewardGiven) = (null, null, false);
            callback?.Invoke(m_IsPreloadAction ? m_PreloadSuccess : m_AdSuccess);
        }

        DisposeCleanUpTimer();
    }

    /// <summary>Takes the next entry when the one before has ended.</summary>
    protected override void OnFrame()
    {
        if (m_IsCurrentlyProcessingAd)
        {
            return;
        }

        m_IsCurrentlyProcessingAd = true;
        if (_currentAdEntryIndex >= m_AdEntryList.Count)
        {
            CleanUpHandler();
            return;
        }

        m_AdBeingProcessed = m_AdEntryList[_currentAdEntryIndex++];
        m_AdType = m_AdBeingProcessed.AdType();
        AdvertisementHelper.CurrentAdType = m_AdType;
        LogMessage(eLevel.INFO, HandlerName + " : Adtype: " + m_AdType);
        if (m_AdFailed && m_PreloadFailed)
        {
            return;
        }

        if (m_IsPreloadAction)
        {
            PreLoadAdService(m_AdBeingProcessed.Id ?? "");
        }
        else
        {
            CallService();
        }
    }

    /// <summary>Takes the cycle's entries and answer, and lets the next frame begin with the first entry.</summary>
    protected virtual void InitHandler(IReadOnlyList<AdConfig.AdEntry> adEntry, Action<bool>? callback, bool isPreloading,
        Action<AdConfig.AdEntry>? onCacheSuccess)
    {
        (m_AdEntryList, m_Callback, m_IsPreloadAction) = (adEntry, callback, isPreloading);
        if (isPreloading)
        {
            m_OnCacheSuccess = onCacheSuccess;
        }

        m_IsCurrentlyProcessingAd = false;
    }

    /// <summary>Asks the service to load the entry with this id, under the service's load time limit.</summary>
    protected virtual void PreLoadAdService(string id)
    {
        // Every report stops the running time limit, so the limit starts after the request's own report.
        m_Listener?.SendServiceStatus(AdvertisementServiceStatus.AdCacheRequested);
        m_Listener?.StartAdvertisementTimer(AdvertisementTimerTracker.eTimerType.AD_CACHING, _waitTime);
        LogMessage(eLevel.INFO, HandlerName + " : Begin Preloading ad: " + m_AdBeingProcessed.Location + " Id: " + id);
        switch (m_AdType)
        {
            case AdConfig.AdType.Interstitial:
                LoadInterstitialAd(id);
                break;
            case AdConfig.AdType.Video:
                LoadVideoAd(id);
                break;
            case AdConfig.AdType.Reward:
                LoadRewardedAd(id);
                break;
            case AdConfig.AdType.HubButton:
                LoadHubButtonAd(id);
                break;
        }
    }

    /// <summary>Loads a still placement; a concrete handler does the loading and reports the result.</summary>
    protected virtual void LoadInterstitialAd(string id)
    {
    }

    /// <summary>Loads a video placement; a concrete handler does the loading and reports the result.</summary>
    protected virtual void LoadVideoAd(string id)
    {
    }

    /// <summary>Loads a rewarded placement; a concrete handler does the loading and reports the result.</summary>
    protected virtual void LoadRewardedAd(string id)
    {
    }

    /// <summary>Loads a hub button placement; a concrete handler does the loading and reports the result.</summary>
    protected virtual void LoadHubButtonAd(string id)
    {
    }

    /// <summary>Records a finished load; a preload cycle then ends or goes on to refresh the next entry.</summary>
    protected virtual void CacheSuccess(string info)
    {
        LogMessage(eLevel.SUCCESS, HandlerName + " : " + m_AdBeingProcessed.Type + " Ad is ready to play " + m_AdBeingProcessed.Id);
        if (IsRewardEntry && m_Service?.Advertisement is { } service)
        {
            RewardAdsTelemetry.CacheRewardedAd("success", service.GetSDKType().ToString());
            RewardAdsTelemetry.UpdateTotalRewardedAdsCached();
        }

        if (m_IsPreloadAction)
        {
            m_PreloadSuccess = true;
            FinishAdCycle();
        }
    }

    /// <summary>Records a failed load and reports it, so that the next entry is tried.</summary>
    protected virtual void CacheFailed(string error)
    {
        LogMessage(eLevel.ERROR, HandlerName + " : " + m_AdBeingProcessed.Type + " Ad failed to load " + error);
        m_PreloadFailed = true;
        m_Listener?.SendServiceStatus(AdvertisementServiceStatus.AdCacheFailed);
    }

    /// <summary>Records a failed load of an outside service, counting a rewarded one, then fails as any load.</summary>
    protected virtual void ThirdPartyCacheFailed(string error)
    {
        if (IsRewardEntry && m_Service?.Advertisement is { } service)
        {
            RewardAdsTelemetry.CacheRewardedAd("failure", service.GetSDKType().ToString());
        }

        CacheFailed(error);
    }

    /// <summary>Records a failed show, settles its reward and reports it, so that the next entry is tried.</summary>
    protected virtual void AdShowFailed(AdRewardInfo.RewardResult rewardResult)
    {
        HandleRewardResult(rewardResult);
        LogMessage(eLevel.ERROR, HandlerName + " : " + m_AdBeingProcessed.Type + " Ad show failed");
        (m_AdSuccess, m_AdFailed) = (false, true);
        m_Listener?.SendServiceStatus(AdvertisementServiceStatus.AdDisplayFailed);
    }

    /// <summary>Records a show that ended, settles its reward and reports the dismissal.</summary>
    protected virtual void AdShowSuccess(AdRewardInfo.RewardResult rewardResult)
    {
        HandleRewardResult(rewardResult);
        LogMessage(eLevel.SUCCESS, HandlerName + " : " + m_AdBeingProcessed.Type + " Ad show success");
        (m_AdSuccess, m_AdFailed) = (true, false);
        m_Listener?.SendServiceStatus(AdvertisementServiceStatus.AdDismissed);
    }

    /// <summary>Asks for the entry's display; a concrete handler then plays it.</summary>
    protected virtual void CallService()
    {
        LogTelemetryEvent(new AdTelemetryData(AD_DISPLAY_REQUEST, m_AdBeingProcessed, ServiceName));
        LogTelemetryEvent(new AdTelemetryData(AD_DISPLAY_REQUEST, m_AdBeingProcessed, ServiceName, true), "NONE");
        _adTimeAtStart = AdUtils.GetUnixTimestamp();
        m_Listener?.SendServiceStatus(AdvertisementServiceStatus.AdDisplayRequested);
        m_Listener?.StartAdvertisementTimer(AdvertisementTimerTracker.eTimerType.AD_DISPLAY, _waitTime);
        LogTelemetry(AD_START, false);
    }

    /// <summary>Settles a rewarded placement's result, counts it, and tells the coordinator.</summary>
    protected virtual void HandleRewardResult(AdRewardInfo.RewardResult rewardResult)
    {
        if (m_AdType != AdConfig.AdType.Reward)
        {
            return;
        }

        var result = rewardResult switch
        {
            AdRewardInfo.RewardResult.None when m_RewardGiven => AdRewardInfo.RewardResult.RewardSucces,
            AdRewardInfo.RewardResult.None => AdRewardInfo.RewardResult.RewardFailed,
            _ => rewardResult,
        };
        if (result == AdRewardInfo.RewardResult.RewardSucces)
        {
            RewardAdsTelemetry.UpdateTotalRewardedAdsViewed();

            // Only a reward that was earned adds its currency to the total.
            RewardAdsTelemetry.UpdateTotalCurrencyFromRewardedAds(m_AdBeingProcessed.CurrencyValue);
        }

        RewardAdsTelemetry.CloseRewardedAd(result, GetAdDuration(), m_AdBeingProcessed.ShowCloseButton);
        LogMessage(eLevel.INFO, HandlerName + " : Reward result : " + result);
        AdvertisementHelper.AdRewardResult(result);
    }

    /// <summary>Ends the cycle: stops every service's time limit, lets go of the listener and destroys the object.</summary>
    protected virtual void CleanUpHandler()
    {
        if (IsCleanedUp || !SceneObject.Exists())
        {
            return;
        }

        LogMessage(eLevel.INFO, HandlerName + " : Attempt to clean handler");
        AdvertisementStatusHandler.StopAdvertisementTimerForAllServices();
        if (m_Listener is not null)
        {
            m_Listener.AdStatusReceived -= OnCallbackReceived;
            m_Listener.RefreshRequested = false;
        }

        DisposeCleanUpTimer();
        Destroy(SceneObject);
        IsCleanedUp = true;
    }

    /// <summary>Reacts to the service's status reports while this cycle runs.</summary>
    protected virtual void OnCallbackReceived(AdStatusListener adService)
    {
        if (adService is null)
        {
            return;
        }

        if (m_IsPreloadAction)
        {
            var location = string.IsNullOrEmpty(m_AdBeingProcessed.Location) ? AdTelemetryData.UNKNOWN_CODE : m_AdBeingProcessed.Location.ToUpperInvariant();
            TolvoTelemetry.LogEvent(string.Join('.', "ADCACHERESULT", location, adService.ServiceName, adService.Status), null);
        }

        adService.StopAdvertisementTimer();
        switch (adService.Status)
        {
            case AdvertisementServiceStatus.AdDisplayTimedOut:
                LogTelemetryEvent(new AdTelemetryData(AD_FAILED, m_AdBeingProcessed, ServiceName, true), adService.Status.ToString());
                AttemptNextAdEntry();
                break;
            case AdvertisementServiceStatus.AdDisplayed:
                _adDuration = 0;
                AdvertisementTelemetry.SaveAdCount(m_AdType);
                LogTelemetry("ADIMPRESSION", true);
                break;
            case AdvertisementServiceStatus.AdDisplayFailed:
                LogTelemetryEvent(new AdTelemetryData(AD_FAILED, m_AdBeingProcessed, ServiceName, true), nameof(AdvertisementServiceStatus.AdDisplayFailed));
                if (m_AdType == AdConfig.AdType.Reward)
                {
                    CleanUpHandler();
                }
                else
                {
                    AttemptNextAdEntry();
                }

                break;
            case AdvertisementServiceStatus.AdDismissed:
                _adDuration = AdUtils.GetUnixTimestamp() - _adTimeAtStart;
                LogMessage(eLevel.SUCCESS, HandlerName + " : OnScreen Ad Duration: " + _adDuration.ToString(CultureInfo.InvariantCulture));
                LogTelemetry("CompleteAd", false);
                FinishAdCycle();
                break;
            case AdvertisementServiceStatus.AdCacheSucess:
                m_OnCacheSuccess?.Invoke(m_AdBeingProcessed);
                FinishAdCycle();
                break;
            case AdvertisementServiceStatus.AdCacheFailed or AdvertisementServiceStatus.AdCacheTimedOut:
                LogTelemetryEvent(new AdTelemetryData(AD_CACHE_REQUEST, m_AdBeingProcessed, ServiceName, true), adService.Status.ToString());
                AttemptNextAdEntry();
                break;
        }
    }

    /// <summary>Pauses the game's sound under the placement; a still placement leaves music and sounds playing.</summary>
    protected void PauseAudio()
    {
        if (m_AdType != AdConfig.AdType.Interstitial && AudioManager.Instance is { } audio)
        {
            if (!audio.IsMusicMuted)
            {
                audio.PauseUIMusic();
                audio.PauseMusic();
                _mMusicPausedByAd = true;
            }

            if (!audio.IsSFXMuted)
            {
                audio.PauseVOSFX();
                audio.PauseAllLoopingSFX();
                _mSfxPausedByAd = true;
            }
        }

        if (!VoiceoverManager.IsInstanceNull && !VoiceoverManager.Instance.IsPaused)
        {
            VoiceoverManager.Instance.Pause();
            _mVoPausedByAd = true;
        }
    }

    /// <summary>Resumes only what this handler paused.</summary>
    protected void UnPauseAudio()
    {
        if (_mMusicPausedByAd && AudioManager.Instance is { } music)
        {
            music.PlayMusic();
            music.PlayUIMusic();
        }

        if (_mSfxPausedByAd && AudioManager.Instance is { } sounds)
        {
            sounds.ResumeVOSFX();
            sounds.ResumeAllLoopingSFX();
        }

        if (_mVoPausedByAd && !VoiceoverManager.IsInstanceNull)
        {
            VoiceoverManager.Instance.Resume();
        }

        (_mMusicPausedByAd, _mSfxPausedByAd, _mVoPausedByAd) = (false, false, false);
    }

    /// <summary>Seconds since the current show was asked for.</summary>
    protected double GetAdDuration() => AdUtils.GetUnixTimestamp() - _adTimeAtStart;

    private bool IsRewardEntry => m_AdBeingProcessed.Type == nameof(AdConfig.AdType.Reward);

    private static void LogTelemetryEvent(AdTelemetryData data, string? errorCode = null)
    {
        var telemetryEvent = AdvertisementTelemetry.GetTelemetryEvent(data);
        if (errorCode is not null)
        {
            telemetryEvent.AddParameter(ERROR_CODE, errorCode);
        }

        AdvertisementTelemetry.LogEvent(telemetryEvent);
    }

    private void AttemptNextAdEntry()
    {
        if (m_Listener?.RefreshRequested == true)
        {
            CacheRefreshed?.Invoke(m_AdBeingProcessed, m_PreloadFailed ? AdWrapper.eCacheStatus.FAILED : AdWrapper.eCacheStatus.SUCCESS);
        }

        (m_IsCurrentlyProcessingAd, m_AdFailed, m_PreloadSuccess, m_PreloadFailed, m_AdSuccess) = (false, false, false, false, false);
    }

    /// <summary>A refresh goes on through every entry; any other cycle ends at its first success.</summary>
    private void FinishAdCycle()
    {
        if (m_Listener?.RefreshRequested == true)
        {
            AttemptNextAdEntry();
        }
        else
        {
            CleanUpHandler();
        }
    }

    private void LogTelemetry(string eventName, bool trackPreviousService)
    {
        var duration = _adDuration.ToString(CultureInfo.InvariantCulture);
        LogTelemetryEvent(new AdTelemetryData(eventName, m_AdBeingProcessed, ServiceName));
        LogTelemetryEvent(new AdTelemetryData(eventName + "." + ServiceName, m_AdBeingProcessed, ServiceName, true, duration));
        var last = AdvertisementTelemetry.GetTelemetryEvent(new AdTelemetryData(eventName, m_AdBeingProcessed, ServiceName, true, duration));
        if (trackPreviousService)
        {
            last.AddParameter("previous_network", AdvertisementHelper.LastServedService is { Length: > 0 } previous ? previous : "FIRST_IMPRESSION");
        }

        AdvertisementTelemetry.LogEvent(last);
    }

    private void OnAdHandlerTimerDone(Core.ITimer timer)
    {
        timer.Completed -= OnAdHandlerTimerDone;
        m_RewardGiven = true;
        AdShowSuccess(AdRewardInfo.RewardResult.None);
        FinishAdCycle();
    }

    private void DisposeCleanUpTimer()
    {
        _adHandlerTimer?.Stop();
        _adHandlerTimer?.Dispose();
        _adHandlerTimer = null;
    }
}
