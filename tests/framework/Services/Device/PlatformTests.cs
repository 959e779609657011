/*
 * Tests the platform services against simulated system classes: links, store pages, application
 * data, reachability, permissions, dialogs, stylus and split screen. The tests set up the
 * simulated side through AppSettings, DeviceInfo or DeviceBridge, call the service, and step
 * frames where a change arrives later. Links go to a launcher that only records them.
 */
using System.Collections.Specialized;
using Tolvo.Desktop.StandIns;
using Tolvo.Platforms;

namespace Tolvo.Tests.Services;

public sealed class PlatformTests : EngineTest
{
    private readonly List<string> _opened = [];

    /// <summary>
    /// Runs before each test, as xUnit creates a new instance every time, so links are collected in
    /// _opened and no real program is launched.
    /// </summary>
    public PlatformTests() => UrlOpener.Launcher = uri => _opened.Add(uri.AbsoluteUri);

    /// <summary>
    /// The scheme decides: https and mailto pass, file and javascript do not. A bare path or an
    /// option such as --help must not reach the launcher either, since it could be taken for a
    /// program or a switch.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/yes", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebAndMailAddressesOpen(string url, bool opens)
    {
        new SystemUriHandler().Open(url);

        Assert.Equal(opens ? [url] : [], _opened);
    }

    [Fact]
    public void AStorePageOpensOnlyWithAHost()
    {
        // Covers three cases: a key with two values is written twice, reserved characters are
        // escaped ("1&2" becomes 1%262), and the caller's "id" gives way to the product's own.
        var parameters = new NameValueCollection { { "a b", "1&2" }, { "a b", "3" }, { "id", "old" } };
        // No host is set yet, so this call must open nothing. The single address expected below
        // comes from the second call.
        new GoogleDistributionService().OpenProductPage("app");
        AppSettings.Set("Store.GoogleHost", "store.example");
        new GoogleDistributionService().OpenProductPage("app", parameters);

        Assert.Equal(["https://store.example/store/apps/details?a%20b=1%262&a%20b=3&id=app"], _opened);
    }

    [Fact]
    public void TheStandInsAnswerForTheSystem()
    {
        // The settings are written before the services are created, so it makes no difference
        // whether they read them at once or later.
        AppSettings.Set("App.DevelopmentBuild", true);
        AppSettings.Set("App.BuildNumber", 1234);
        AppSettings.Set("Device.InstalledPackages", new[] { "other.app" });
        var (platform, app) = (new AndroidPlatformService(), new AndroidApplicationService());

        Assert.Equal((new Version(13, 0), "1234"), (platform.Version, app.Revision));
        Assert.Equal((true, false), (platform.IsInstalled("other.app"), platform.IsInstalled("third.app")));
        Assert.False(app.StreamingAssets.FileExists("missing"));
        Assert.True(new DeviceObject(DeviceBridge.Activity!.Get<object>("mTouchEventProxy")).Call<bool>("OnTouchCancelled"));
        // The callback is logged as an ordinary message, which is why Problems can still be empty
        // below.
        Assert.Contains(Logs, entry => entry.Message == "AndroidPlatformService: OnTouchCancelled");
        Assert.Empty(Problems);
    }

    [Fact]
    public void ReachabilityFollowsTheNetworkAndTheOverrides()
    {
        var reachability = TolvoInternetReachability.Instance;
        List<bool> changes = [];
        reachability.ReachabilityChanged += changes.Add;
        Assert.True(reachability.IsInternetReachable);

        // Replaced by NotReachable before any frame runs, and still a reachable state, so it adds
        // no entry of its own to the changes.
        DeviceInfo.Reachability = NetworkReachability.CarrierData;
        DeviceInfo.Reachability = NetworkReachability.NotReachable;
        Step();
        Assert.False(reachability.IsInternetReachable);

        // The override brings the connection back although the device still reports none, which
        // gives the last true in the list.
        reachability.NetworkReachability = 2;
        // A fail rate of 1 makes the property answer false but raises no event, so the list does
        // not grow.
        TolvoInternetReachability.FailRate = 1f;
        Assert.False(reachability.IsInternetReachable);
        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void PermissionCallbacksAccumulate()
    {
        var service = new PermissionsService();
        List<Permission> updated = [];
        service.Updated += updated.Add;
        Assert.False(service.IsAllowed(service.Camera));

        // Camera is requested twice and reported twice, so a permission already granted is still
        // answered. "Other" is never reported.
        foreach (var permission in new[] { service.Camera, service.Camera, new Permission("Other"), service.Microphone })
        {
            service.Request(permission);
            Step();
        }

        Assert.Equal([service.Camera, service.Camera, service.Microphone], updated);
        // A separately built permission with the same name counts as granted, so permissions are
        // matched by value and not by instance.
        Assert.True(service.IsAllowed(new Permission("Permission.Camera")));
    }

    [Fact]
    public void ADialogTakesTheInputUntilAButtonIsTapped()
    {
        var standIn = new DialogStandIn();
        DeviceBridge.Replace("com.tolvo.platforms.android.AndroidDialog", standIn);
        List<string> heard = [];
        // Listens behind the dialog. It must miss the first Escape and hear the one sent after the
        // dialog has closed.
        BackButton.Create().Pressed += () => heard.Add("back");
        var dialog = new AndroidNativeDialog { Title = "Title", IsCancellable = false };
        dialog.AddButton(new NativeDialogButton(1, "Yes", () => heard.Add("yes")));
        dialog.AddButton(new NativeDialogButton(0, "No", () => heard.Add("no")));
        dialog.Show();

        Host.PressKey(Key.Escape);
        // Index 1 on the card is "Yes", the button with id 1, although it was added first.
        Host.Press(standIn.Card!.Buttons[1].Center);
        // The finger is down on the dialog at this moment, yet the game must see no touch.
        Assert.True(Input.Touches.IsEmpty);
        Host.Release(standIn.Card.Buttons[1].Center);
        Host.PressKey(Key.Escape);

        Assert.False(standIn.IsShown);
        Assert.Equal(["yes", "back"], heard);
    }

    [Fact]
    public void TheStylusIsReadOnceAFrame()
    {
        var stylus = new AndroidStylus();
        // A tilt of a quarter pi is half of a right angle and gives the length 0.5. An orientation
        // of minus pi points it down the y axis, hence (0, -0.5).
        DeviceBridge.Activity!.Set("mStylusTilt", MathF.PI / 4f);
        DeviceBridge.Activity.Set("mStylusOrientation", -MathF.PI);

        Step();
        Assert.True(stylus.Tilt.IsCloseTo(new Vector2(0f, -0.5f)), stylus.ToString());
        // Nothing writes the stylus fields again, so the next frame must read zero and not repeat
        // the old tilt.
        Step();
        Assert.Equal(Vector2.Zero, stylus.Tilt);
    }

    [Fact]
    public void ASharedScreenLocksTheRotation()
    {
        AndroidMultiWindowMode.Initialize();
        var proxy = DeviceBridge.Class("com.tolvo.platforms.android.AndroidMultiWindowMode").Get<DeviceObject>("proxy");

        proxy.Call("OnMultiWindowModeActivated");
        // The rotation is checked two frames after the callback, which leaves time for the change
        // to be applied.
        Step(2);
        Assert.Equal((ScreenOrientation.LandscapeLeft, false), Rotation());

        proxy.Call("OnMultiWindowModeDeactivated");
        Step(2);
        Assert.Equal((ScreenOrientation.AutoRotation, true), Rotation());

        // Reads the live rotation state on each call, so it has to be called again after every
        // change.
        static (ScreenOrientation, bool) Rotation() =>
            (ScreenRotation.Requested, ScreenRotation.IsAllowed(ScreenOrientation.Portrait));
    }
}
