using Tolvo.CrossPromo;
using Tolvo.Flow;

namespace SundrelQuest.Tests.Flow;

/// <summary>The landing page after the films, as it stands at the widest and the narrowest shape of screen.</summary>
public sealed class LandingPageTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void ItsBackdropFillsTheScreenAndThePutAwayTrayDrawsNothingOnIt(int width)
    {
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        Restart();
        OpenLandingPage();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);

        // A picture's outermost pixels are soft, so a layer that reached only a fraction past the screen's side left a
        // dark line there: each must reach past both sides by more than a pixel.
        var page = Scenes.FindAll<CrossPromoView>().Single();
        var layers = page.SceneObject.Transform.Find("Backdrop")!.SceneObject.GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(layers);
        Assert.All(layers, layer =>
        {
            var seen = ScreenBox.Of(layer);
            Assert.True(seen.Min.X < -1f && seen.Max.X > screen.Max.X + 1f, $"{layer.SceneObject.Name} spans {seen.Min.X}..{seen.Max.X} of {screen.Max.X}");
        });

        // The tray put away below the screen showed a strip of its plate along the foot of the page.
        var tray = Scenes.FindAll<CrossPromoUI>().Single().GetComponentsInChildren<Renderer>().Where(part => part.IsLive).ToList();
        Assert.NotEmpty(tray);
        Assert.All(tray, part =>
        {
            var seen = ScreenBox.Of(part);
            var shared = Math.Min(seen.Max.Y, screen.Max.Y) - Math.Max(seen.Min.Y, screen.Min.Y);
            Assert.True(shared <= 0f, $"{part.SceneObject.Name} shows {shared} pixels of itself on the screen");
        });
    }

    /// <summary>Past both films, seen before, to the page with the play button, its white cover faded.</summary>
    private void OpenLandingPage()
    {
        Preferences.SetInt("TolvoSplashScreen_ViewCount", 1);
        Preferences.SetInt("Intro_ViewCount", 1);
        StepUntil(() =>
        {
            if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { Key: "VIDEO", State: ViewStateId.Opened })
            {
                Host.PressKey(Key.Escape);
            }

            return !FlowManager.IsInstanceNull && !FlowManager.Instance.IsBusy
                && FlowManager.Instance.CurrentView is { Key: "CROSS_PROMO_DRAWER", State: ViewStateId.Opened };
        }, 60f);
        StepSeconds(2f);
    }
}
