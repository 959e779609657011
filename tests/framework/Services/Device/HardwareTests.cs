/*
 * Tests the hardware services: the free-space check at start-up, device lookup, display limits and
 * profiles, picked photos and the device identifier. Small private classes take the place of the
 * disk and the aspect profiles, so each test sets the free space or records the calls itself.
 */
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Initialization;
using Tolvo.Platforms;

namespace Tolvo.Tests.Services;

public sealed class HardwareTests : EngineTest
{
    /// <summary>
    /// The limit is inclusive: exactly 50,000,000 free bytes start the module, and one byte less
    /// stops it.
    /// </summary>
    [Theory]
    [InlineData(50_000_000, true)]
    [InlineData(49_999_999, false)]
    public void StartUpStopsWithADialogWhenTheDiskIsFull(long free, bool starts)
    {
        DeviceBridge.Replace("com.tolvo.hardware.AndroidStorage", new Disk(free));
        // Set before the Localization module starts, because the dialog text is expected in
        // French.
        DeviceInfo.Locale = "fr";
        // Storage is started last, on top of these modules. Each must report success first, and
        // its name is the failure message.
        foreach (var name in new[] { "Saving", "Permissions", "Hardware", "Platforms", "Localization" })
        {
            Assert.True(Start(name), name);
        }

        Assert.Equal(starts, Start("Storage"));
        // The back key must not dismiss the full-disk dialog, so one modal is still open
        // afterwards.
        Host.PressKey(Key.Escape);

        Assert.Equal(starts ? 0 : 1, InputFeed.Modals.Count);
        Assert.Equal(!starts, Logs.Any(entry => entry.Message.Contains("Espace insuffisant")));
        Assert.Equal(2.2f, CoreServices.Get<IHardwareService>()!.GetDevice<IDisplay>()!.MaxAspectRatio);

        static bool Start(string name)
        {
            var module = Resources.Load<ModuleInitializer>("Initialization/Modules/" + name)!;
            module.Initialize();
            return module.IsInitialized;
        }
    }

    [Fact]
    public void DevicesAreFoundByKindAndAddedOnce()
    {
        var service = new AndroidHardwareService(new PermissionsService());
        var extra = new GenericSpeaker();
        service.AddDevice<ISpeaker>(extra);
        // Adding the same instance again is ignored, so the built-in speaker and one generic
        // speaker remain.
        service.AddDevice<ISpeaker>(extra);

        Assert.Equal([typeof(AndroidSpeaker), typeof(GenericSpeaker)], service.GetDevices<ISpeaker>()!.Select(s => s.GetType()));
        Assert.True(service.GetDevice<IStorage>()!.TotalSize > 0);
        // An index past the end gives null, while a negative one throws.
        Assert.Null(service.GetDevice<IDisplay>(5));
        Assert.False(service.TryGetDevice<ICamera>(out _));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => service.GetDevice<IDisplay>(-1));
    }

    [Fact]
    public void ContentIsBoxedToTheAspectLimits()
    {
        // The screen's aspect is about 2.22. A maximum of 2 narrows it to 1080 * 2 = 2160, with
        // bars of 120 at the sides. A minimum of 2.5 lowers it to 2400 / 2.5 = 960, with bars of
        // 60 above and below.
        Display.Main.RenderingSize = (2400, 1080);

        Assert.Equal(new Rect(120, 0, 2160, 1080), new GenericDisplay(Display.Main) { MaxAspectRatio = 2f }.ContentArea);
        Assert.Equal(new Rect(0, 60, 2400, 960), new GenericDisplay(Display.Main) { MinAspectRatio = 2.5f }.ContentArea);
    }

    [Fact]
    public void AResizeAppliesAProfileAndIsAnnouncedOnceItSettles()
    {
        List<string> seen = [];
        var display = new GenericDisplay(Display.Main) { SplitScreenAspectProfile = new Profile(() => seen.Add("split")) };
        display.AddProfile(new Profile(() => seen.Add("full")));
        display.AspectRatioChanged += changed => seen.Add($"{(int)(changed.AspectRatio * 100)}");
        // Disposing a second display on the same screen must not cut the first one off from later
        // resizes.
        new GenericDisplay(Display.Main).Dispose();
        Step(3);

        display.Resolution = (300, 600);
        // One frame after the resize both profiles have been applied but the change is not yet
        // announced. The event follows within three more frames, with 300 / 600 written as "50".
        Step();
        Assert.Equal(["full", "split"], seen);
        Step(3);
        Assert.Equal(["full", "split", "50"], seen);
    }

    [Fact]
    public void APickedPhotoReplacesTheOneBefore()
    {
        var library = new AndroidPhotoLibrary();
        List<Texture> picked = [];
        library.ImageSelected += picked.Add;

        library.OnPhotoSelected(Convert.ToBase64String(new Texture(2, 2).EncodeToPng()));
        library.OnPhotoSelected(Convert.ToBase64String(new Texture(5, 3).EncodeToPng()));
        Step();

        // Exists is read here, after the Step, so the first texture must be destroyed by then
        // although the list still refers to it.
        Assert.Equal([false, true], picked.Select(image => image.Exists()));
        Assert.Equal(new Vector2(5, 3), library.GetLastSelectedPhotoFromLibrary()!.Size);
    }

    [Fact]
    public void TheIdentifierOutlivesThePreferences()
    {
        // Read before the wipe, so the value must survive outside the preferences to be the same
        // after the restart.
        var identifier = DeviceInfo.Identifier;
        Preferences.DeleteAll();
        Restart();

        Assert.Equal(identifier, DeviceInfo.Identifier);
    }

    /// <summary>
    /// Implements no interface, so the method's name and signature are all that ties it to the
    /// storage class it replaces.
    /// </summary>
    private sealed class Disk(long free)
    {
        public long GetAvailableFreeSpace() => free;
    }

    private sealed class Profile(Action applied) : IScreenAspectProfile
    {
        public void Apply() => applied();

        /// <summary>
        /// Accepts every aspect ratio, so the resize test does not depend on which ratio is set.
        /// </summary>
        public bool IsApplicable(float aspect) => true;
    }
}
