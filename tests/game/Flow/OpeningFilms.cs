using Tolvo.Flow;

namespace SundrelQuest.Tests.Flow;

/// <summary>
/// Gets past the films at the start as a child who has seen them may: by the back key, which skips a film seen before, and
/// by the landing page's play button.
/// </summary>
internal static class OpeningFilms
{
    /// <summary>Counts both films as watched, then skips each until the menu has been made.</summary>
    public static void PassToTheMenu(HeadlessHost host)
    {
        Preferences.SetInt("TolvoSplashScreen_ViewCount", 1);
        Preferences.SetInt("Intro_ViewCount", 1);
        var reached = host.StepUntil(() =>
        {
            if (FlowManager.Instance.CurrentView is { Key: "VIDEO", State: ViewStateId.Opened })
            {
                host.PressKey(Key.Escape);
            }
            else if (FlowManager.Instance.CurrentView is { Key: "CROSS_PROMO_DRAWER", State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy)
            {
                host.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f + 150f));
            }

            return Scenes.FindAll<MainMenuContext>().Any();
        }, 60f);
        Assert.True(reached, $"The films did not lead to the menu; the screen is {FlowManager.Instance.CurrentView?.Key}.");
    }
}
