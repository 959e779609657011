using Tolvo.Advertising.Services;
using Tolvo.Core;
using Tolvo.Flow;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising.Screens;

/// <summary>
/// A screen that tries to preload and show the "IntroVideo" placement and moves on when it is over, when it fails, or
/// after a time limit of game time, whichever comes first.
/// </summary>
public class AdvertisementIntroView : View
{
    /// <summary>The placement location the screen shows.</summary>
    public const string Location = "IntroVideo";

    [Saved] private string _actionKey = "";
    private bool _isWaitingOnFlow;
    private bool _hasLeft;
    private AutoTimer? _timeoutTimer;

    /// <summary>Moves on at once when no placement may show; else asks for the preload and starts the time limit.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        if (!AdvertisementHelper.CanShowAdvertisement(Location, false))
        {
            GoToNextScene();
            return;
        }

        AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdStatusReceived);
        AdvertisementHelper.OnPreloadResult += PreloadResult;
        AdvertisementHelper.PreloadAdvertisement(Location, false);
        if (_hasLeft)
        {
            return;
        }

        _timeoutTimer = new AutoTimer(AdvertisementHelper.IntroAdvertisementTimeOutTime()) { IsHandlingPauseManager = true };
        _timeoutTimer.Completed += OnTimeoutTimerCompleted;
        _timeoutTimer.Start();
    }

    /// <summary>Stops the time limit once the placement has been tapped, so it is not cut short.</summary>
    public virtual void OnInterstitialClick() => StopTimer();

    /// <summary>Leaves, once, as soon as the flow is free.</summary>
    public virtual void GoToNextScene()
    {
        AdvertisementHelper.OnPreloadResult -= PreloadResult;
        StopTimer();
        if (_hasLeft)
        {
            return;
        }

        _hasLeft = true;
        if (FlowManager.Instance.IsBusy)
        {
            _isWaitingOnFlow = true;
            return;
        }

        TriggerAction();
    }

    /// <summary>Moves on when the placement's close button is tapped.</summary>
    public void GoToNextSceneClose() => GoToNextScene();

    /// <summary>Shows the placement once it is loaded; a failed load for this location moves on.</summary>
    public void PreloadResult(bool success, string location)
    {
        if (success)
        {
            AdvertisementHelper.ShowAdvertisement(Location, 0f, "", false);
        }
        else
        {
            GoToNextSceneError(location);
        }
    }

    /// <summary>Stops the limit when the placement shows, and moves on when it closes or fails.</summary>
    public void OnAdStatusReceived(AdStatusListener listener)
    {
        LogMessage(eLevel.INFO, "OnAdstatusReceived, Service: " + listener.ServiceName + " AdvertisementStatus:" + listener.Status);
        switch (listener.Status)
        {
            case AdvertisementServiceStatus.AdDisplayed:
                StopTimer();
                break;
            case AdvertisementServiceStatus.AdClosedByUser or AdvertisementServiceStatus.AdDismissed:
                GoToNextScene();
                break;
            case AdvertisementServiceStatus.AdDisplayFailed:
                GoToNextSceneError(listener.AdInfo.LastShownLocation);
                break;
            case AdvertisementServiceStatus.AdPaused:
                OnInterstitialClick();
                break;
        }
    }

    /// <summary>Moves on when the time limit runs out.</summary>
    public void OnTimeoutTimerCompleted(Core.ITimer timer) => GoToNextScene();

    /// <summary>Stops the time limit, if one is running.</summary>
    public void StopTimer()
    {
        _timeoutTimer?.Dispose();
        _timeoutTimer = null;
    }

    /// <summary>Stops listening and takes the screen's flow action.</summary>
    public void TriggerAction()
    {
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdStatusReceived);
        FlowManager.Instance.TriggerAction(_actionKey, null, null, SceneLoadMode.Additive);
    }

    /// <summary>A failure reported for another location does not end the screen.</summary>
    public void GoToNextSceneError(string location)
    {
        if (location.Contains(Location, StringComparison.Ordinal))
        {
            GoToNextScene();
        }
    }

    /// <summary>Takes the flow action once the flow is no longer busy.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (_isWaitingOnFlow && !FlowManager.Instance.IsBusy)
        {
            _isWaitingOnFlow = false;
            TriggerAction();
        }
    }

    /// <summary>Stops listening for the placement and stops the time limit.</summary>
    protected override void OnDestroy()
    {
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdStatusReceived);
        AdvertisementHelper.OnPreloadResult -= PreloadResult;
        StopTimer();
        base.OnDestroy();
    }
}
