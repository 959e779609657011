using System.Globalization;
using Tolvo.Advertising;
using Tolvo.AgeGates;
using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Audio.Voiceovers;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The tap: past the grown-up's gate to the hub, the game stilled meanwhile, and the button back after.</summary>
public partial class TolvoNetworkHubButtonManager
{
    /// <summary>The child tapped the button: past a grown-up's gate if the document asks for one, the hub opens.</summary>
    public void OpenTolvoNetworkHub()
    {
        OnTolvoNetworkHubButtonTapped();
        if (!IsInternetReachable)
        {
            OnTolvoNetworkHubButtonFinished();
            return;
        }

        if (Configuration?.UseButtonAgeGate != true)
        {
            OpenHub();
            return;
        }

        var parameters = new Dictionary<string, object?> { ["CLOSED_ACTION"] = (Action<AgeGateChallengeResult>)OnAgeGateClosed };
        if (Flow?.TriggerAction(GateAction, parameters) != true && !(Flow?.IsBusy ?? false))
        {
            OnTolvoNetworkHubButtonFinished();
        }
    }

    /// <summary>Loads the hub's placement; the hub opens when it has loaded.</summary>
    public void OpenHub()
    {
        if (_tolvoNetworkHubButton.OrNull()?.GetCurrentImage() is { Length: > 0 } app)
        {
            UserActivity.AddToHubTelemery(UserActivity.IconButtonTapped, app);
            LogTelemetryEventWithLocation(string.Format(CultureInfo.InvariantCulture, "TolvoNetworkHubButton.{0}_Tapped", app), null);
        }

        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.HUB_BUTTON_TAPPED;
        _isOpeningHub = true;
        PreloadAdvertisement();
    }

    /// <summary>The hub has closed, or will not open: whoever switched its buttons off at the tap switches them on.</summary>
    public void OnTolvoNetworkHubButtonFinished()
    {
        TolvoNetworkHubButtonFinished?.Invoke();
        if (_locationEntry != LocationEntry.Empty)
        {
            _tappedTimeoutTimer?.Start();
        }
    }

    /// <summary>Logs the tap and tells the listeners, such as a screen that switches its buttons off.</summary>
    public void OnTolvoNetworkHubButtonTapped()
    {
        LogTelemetryEventWithLocation("TolvoNetworkHubButton.ButtonTapped", null);
        TolvoNetworkHubButtonTapped?.Invoke();
    }

    /// <summary>Tells the listeners that the hub is about to open.</summary>
    public void OnTolvoNetworkHubButtonOpening() => TolvoNetworkHubButtonOpening?.Invoke();

    /// <summary>Stills the game and its sound for whatever the button leads to, and brings back only what it stilled.</summary>
    public void Pause(bool pause)
    {
        var pauses = PauseManager.Instance;
        if (pause)
        {
            _appWasPaused = pauses.IsPaused;
            if (!_appWasPaused)
            {
                pauses.Pause();
            }
        }
        else if (!_appWasPaused)
        {
            pauses.Resume();
        }

        if (!AudioManager.IsInstanceNull && AudioManager.Instance is { } audio)
        {
            audio.MuteMusic(pause);
            audio.MuteSFX(pause);
            audio.EnableVO(!pause);
        }

        if (!VoiceoverManager.IsInstanceNull)
        {
            VoiceoverManager.Instance.IsEnabled = !pause;
        }

        (pause ? Paused : Resumed)?.Invoke();
    }

    /// <summary>A waiting tap that will not open the hub: the flag and the hub's trigger are cleared and the tap ends.</summary>
    private void EndOpeningHub()
    {
        if (!_isOpeningHub)
        {
            return;
        }

        _isOpeningHub = false;
        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
        OnTolvoNetworkHubButtonFinished();
    }

    /// <summary>The hub tells of its own closing; a show that never displays has to be heard from the coordinator.</summary>
    private void WatchShowResult()
    {
        _isAwaitingShowResult = true;
        AdvertisementHelper.OnAdFailure -= OnShowFailed;
        AdvertisementHelper.OnAdFailure += OnShowFailed;
        AdvertisementHelper.OnAdResult -= EndShowWatch;
        AdvertisementHelper.OnAdResult += EndShowWatch;
    }

    private void OnShowFailed()
    {
        if (!_isAwaitingShowResult)
        {
            return;
        }

        EndShowWatch();
        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
        OnTolvoNetworkHubButtonFinished();
    }

    private void EndShowWatch()
    {
        _isAwaitingShowResult = false;
        AdvertisementHelper.OnAdFailure -= OnShowFailed;
        AdvertisementHelper.OnAdResult -= EndShowWatch;
    }

    internal void OnAgeGateClosed(AgeGateChallengeResult result)
    {
        if (result == AgeGateChallengeResult.Success && Flow?.LastActiveViewKey == GateViewKey)
        {
            OpenHub();
            return;
        }

        OnTolvoNetworkHubButtonFinished();
    }

    internal void OnTappedTimeoutTimerDone(Core.ITimer timer)
    {
        if (Flow?.CurrentView is { } view && view.Name == ViewLocation)
        {
            ShowTolvoNetworkHubButton(_locationCache, _templatePathCache, _parentObject);
        }
    }
}
