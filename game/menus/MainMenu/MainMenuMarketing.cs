using System.Collections;
using Tolvo.Advertising;
using Tolvo.Flow;
using Tolvo.Ratings;
using Tolvo.TolvoNetwork.Hub.Button;

namespace SundrelQuest;

/// <summary>Picks the promotional placement when the quest map opens, and tries the rating prompt after a payoff.</summary>
public static class MainMenuMarketing
{
    public const string PLACEMENT_LAUNCH = "Launch";
    public const string PLACEMENT_MAIN_MENU = "MainMenu";
    public const string PLACEMENT_HOME_BUTTON = "HomeButton";
    public const string GAME_SCENE_VIEW = "GAME_SCENE";

    /// <summary>
    /// The screens after which the menu counts as the app's launch. The landing page goes by either of its two keys; our
    /// flow names it "CROSS_PROMO_DRAWER", so that it also starts a session.
    /// </summary>
    public static readonly IReadOnlyList<string> INTRO_VIDEO_VIEWS =
        ["DIALOG_PROMPT", "INTRO", "NATIVE_MOVIE_PLAYER", "SPLASH", "LANDING_PAGE", "CROSS_PROMO_DRAWER"];

    private static Action<string>? m_OnDisplayInterstitial;
    private static Routine? m_PendingChoice;

    /// <summary>
    /// Chooses the placement now, or once the loading screen is down. It runs once a call: a handler left on the loading
    /// screen would count another rating loop at each later load, and one added while the screen is already on its way
    /// out would never be called, leaving the trophy and settings buttons off.
    /// </summary>
    public static void OnMenuDisplayed(bool returnFromPayoff, Action<string>? onDisplayIntersitial, MainMenuState? currentMainMenuState)
    {
        m_OnDisplayInterstitial = onDisplayIntersitial;
        StopPendingChoice();
        if (!IsLoadingScreenShowing)
        {
            ShowMainMenuMarketing(returnFromPayoff, currentMainMenuState);
            return;
        }

        m_PendingChoice = FlowManager.Instance.StartRoutine(ChooseOnceLoadingScreenIsDown(returnFromPayoff));
    }

    public static void ShowMainMenuMarketing(bool returnFromPayoff, MainMenuState? currentMainMenuState)
    {
        StopPendingChoice();
        var lastView = FlowManager.IsInstanceNull ? "" : FlowManager.Instance.LastActiveViewKey;
        string placement;
        if (INTRO_VIDEO_VIEWS.Contains(lastView, StringComparer.Ordinal))
        {
            placement = PLACEMENT_LAUNCH;
        }
        else if (returnFromPayoff)
        {
            placement = RateThisAppManager.Instance.TriggerPopup() ? "" : PLACEMENT_MAIN_MENU;
        }
        else
        {
            placement = lastView == GAME_SCENE_VIEW ? PLACEMENT_HOME_BUTTON : "";
        }

        var display = m_OnDisplayInterstitial;
        m_OnDisplayInterstitial = null;
        display?.Invoke(placement);
        if (placement.Length > 0)
        {
            AdvertisementHelper.PreloadAdvertisement(placement, false);
            AdvertisementHelper.ShowAdvertisement(placement, 0f, "", false);
        }

        if (currentMainMenuState is MainMenuZoomedInState zoomedIn && zoomedIn.Exists())
        {
            // Every opening of the map comes here; a warning each time would drown the real ones.
            Detolvo.Log("In ZoomedInState");
            TolvoNetworkHubButtonManager.Instance.ShowHubButton(MainMenuZoomedInState.HUB_LOCATION, null);
        }
    }

    /// <summary>A loading screen counts only while it is up and the change it covers is still going on.</summary>
    private static bool IsLoadingScreenShowing =>
        !FlowManager.IsInstanceNull && FlowManager.Instance.LoadingScreen is { } screen && screen.Exists() && screen.SceneObject.IsActive
        && (screen.IsBusy || FlowManager.Instance.IsBusy);

    private static IEnumerator ChooseOnceLoadingScreenIsDown(bool returnFromPayoff)
    {
        while (IsLoadingScreenShowing)
        {
            yield return null;
        }

        m_PendingChoice = null;
        ShowMainMenuMarketing(returnFromPayoff, null);
    }

    private static void StopPendingChoice()
    {
        m_PendingChoice?.Stop();
        m_PendingChoice = null;
    }
}
