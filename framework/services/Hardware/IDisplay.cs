namespace Tolvo.Hardware;

/// <summary>A screen, and the area of it that content may fill. Rectangles are in pixels, physical sizes in inches.</summary>
public interface IDisplay : IHardwareDevice
{
    /// <summary>Raised once the size has held still for a frame at a new ratio.</summary>
    event Action<IDisplay>? AspectRatioChanged;

    float AspectRatio { get; }
    float Brightness { get; }

    /// <summary>The largest centred rectangle of <see cref="ContentAspectRatio"/>.</summary>
    Rect ContentArea { get; }

    /// <summary>The aspect ratio, kept between its limits.</summary>
    float ContentAspectRatio { get; }

    float ContentPhysicalSize { get; }
    Rect ContentSafeArea { get; }
    IReadOnlyList<Rect> Cutouts { get; }
    float DensityDpi { get; }
    float DensityScale { get; }
    FullScreenMode FullScreenMode { get; set; }
    bool IsActive { get; }
    bool IsFullScreen { get; set; }
    bool IsLandscape { get; }
    bool IsMain { get; }
    bool IsPortrait { get; }
    float MaxAspectRatio { get; set; }
    float MinAspectRatio { get; set; }
    float NativeAspectRatio { get; }
    (int Width, int Height) NativeResolution { get; }
    ScreenOrientation Orientation { get; }
    float PhysicalSize { get; }
    (int Width, int Height) Resolution { get; set; }
    Rect SafeArea { get; }

    /// <summary>-1 for never, -2 for the system's setting.</summary>
    int SleepTimeout { get; set; }

    IScreenAspectProfile? SplitScreenAspectProfile { get; set; }

    void AddProfile(IScreenAspectProfile profile);
}
