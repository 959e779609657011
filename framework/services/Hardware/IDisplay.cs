namespace Tolvo.Hardware;

/// <summary>A screen, and the area of it that content may fill. Rectangles are in pixels, physical sizes in inches.</summary>
public interface IDisplay : IHardwareDevice
{
    /// <summary>Raised once the size has held still for a frame at a new ratio.</summary>
    event Action<IDisplay>? AspectRatioChanged;

    /// <summary>The width over the height of what the app draws.</summary>
    float AspectRatio { get; }
    /// <summary>The screen's brightness, from 0 to 1.</summary>
    float Brightness { get; }

    /// <summary>The largest centred rectangle of <see cref="ContentAspectRatio"/>.</summary>
    Rect ContentArea { get; }

    /// <summary>The aspect ratio, kept between its limits.</summary>
    float ContentAspectRatio { get; }

    /// <summary>The diagonal of the content area.</summary>
    float ContentPhysicalSize { get; }
    /// <summary>The part of the content area clear of notches and rounded corners.</summary>
    Rect ContentSafeArea { get; }
    /// <summary>The areas the screen cannot show, such as a camera's notch.</summary>
    IReadOnlyList<Rect> Cutouts { get; }
    /// <summary>The screen's density in dots per inch, or 0 when unknown.</summary>
    float DensityDpi { get; }
    /// <summary>The density class: 1, 2 or 3, or 0 for a density between them.</summary>
    float DensityScale { get; }
    /// <summary>Whether the app has the screen to itself, and how.</summary>
    FullScreenMode FullScreenMode { get; set; }
    /// <summary>Whether the display is in use.</summary>
    bool IsActive { get; }
    /// <summary>Whether the app is not in a window.</summary>
    bool IsFullScreen { get; set; }
    /// <summary>Whether the screen is turned to a side.</summary>
    bool IsLandscape { get; }
    /// <summary>Whether this is the main display.</summary>
    bool IsMain { get; }
    /// <summary>Whether the screen is upright and narrower than high.</summary>
    bool IsPortrait { get; }
    /// <summary>The widest ratio content may take.</summary>
    float MaxAspectRatio { get; set; }
    /// <summary>The narrowest ratio content may take.</summary>
    float MinAspectRatio { get; set; }
    /// <summary>The width over the height of the system's screen.</summary>
    float NativeAspectRatio { get; }
    /// <summary>The system's screen size.</summary>
    (int Width, int Height) NativeResolution { get; }
    /// <summary>The way the screen is turned now.</summary>
    ScreenOrientation Orientation { get; }
    /// <summary>The diagonal of what the app draws.</summary>
    float PhysicalSize { get; }
    /// <summary>The size the app draws at; setting it asks for another.</summary>
    (int Width, int Height) Resolution { get; set; }
    /// <summary>The part of the screen clear of notches and rounded corners.</summary>
    Rect SafeArea { get; }

    /// <summary>-1 for never, -2 for the system's setting.</summary>
    int SleepTimeout { get; set; }

    /// <summary>The profile applied when the app shares the screen with another.</summary>
    IScreenAspectProfile? SplitScreenAspectProfile { get; set; }

    /// <summary>Adds a profile tried when the system's screen size changes.</summary>
    void AddProfile(IScreenAspectProfile profile);
}
