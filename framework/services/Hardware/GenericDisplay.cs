using System.Diagnostics.CodeAnalysis;
using Tolvo.Core;

namespace Tolvo.Hardware;

/// <summary>One of the engine's displays, watched each frame for a change of shape.</summary>
public sealed class GenericDisplay : IDisplay, IDisposable
{
    private const int NeverSleep = -1;
    private const int SystemSleep = -2;

    private readonly List<IScreenAspectProfile> _profiles = [];
    private readonly Display _display;
    private (int Width, int Height) _renderingSize;
    private (int Width, int Height) _systemSize;

    /// <summary>Watches the display for changes of shape, starting from its current size.</summary>
    public GenericDisplay(Display display)
    {
        _display = display ?? throw new ArgumentNullException(nameof(display));
        AspectRatio = RatioOf(Resolution);
        if (Updating is null)
        {
            FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(GenericDisplay), () => Updating?.Invoke());
        }

        Updating += OnUpdate;
    }

    /// <summary>Raised once the size has held still for a frame at a new ratio.</summary>
    public event Action<IDisplay>? AspectRatioChanged;

    // Steps are removed by their tag, so all displays share one; otherwise disposing one could silence another.
    private static event Action? Updating;

    /// <summary>The width over the height of what the app draws, as last noticed.</summary>
    public float AspectRatio { get; set; }
    /// <summary>The screen's brightness, from 0 to 1.</summary>
    public float Brightness { get => _display.Brightness; set => _display.Brightness = value; }
    /// <summary>The largest centred rectangle of <see cref="ContentAspectRatio"/>, in pixels.</summary>
    public Rect ContentArea => GetRectWithAspect(ContentAspectRatio, RenderingSize);
    /// <summary>The aspect ratio, kept between <see cref="MinAspectRatio"/> and <see cref="MaxAspectRatio"/>.</summary>
    public float ContentAspectRatio => AspectRatio < MinAspectRatio ? MinAspectRatio : MathF.Min(AspectRatio, MaxAspectRatio);
    /// <summary>The diagonal of the content area, in inches; 0 when the density is unknown.</summary>
    public float ContentPhysicalSize => PixelsToInches(ContentArea.Size.Length(), DensityDpi);
    /// <summary>The part of the content area clear of notches and rounded corners.</summary>
    public Rect ContentSafeArea => GetIntersection(ContentArea, SafeArea);
    /// <summary>The areas the screen cannot show, such as a camera's notch, in pixels.</summary>
    public IReadOnlyList<Rect> Cutouts => _display.Cutouts;
    /// <summary>The screen's density in dots per inch, or 0 when unknown.</summary>
    public float DensityDpi => Screen.Dpi;
    /// <summary>The density class: 1, 2 or 3, or 0 for a density between them.</summary>
    public float DensityScale => GetDensityScale();
    /// <summary>Whether the app has the screen to itself, and how; setting it asks for another mode.</summary>
    public FullScreenMode FullScreenMode { get => _display.FullScreenMode; set => _display.FullScreenMode = value; }
    /// <summary>Whether the display is in use.</summary>
    public bool IsActive => _display.IsActive;
    /// <summary>Whether the screen is turned to a side.</summary>
    public bool IsLandscape => GetIsLandscape(Orientation);
    /// <summary>Whether this is the main display.</summary>
    public bool IsMain => _display == Display.Main;
    /// <summary>Whether the screen is upright and narrower than high.</summary>
    public bool IsPortrait => GetIsPortrait(Orientation) && AspectRatio < 1f;
    /// <summary>The widest ratio content may take; never below 0.</summary>
    public float MaxAspectRatio { get; set => field = MathF.Max(value, 0f); } = float.MaxValue;
    /// <summary>The narrowest ratio content may take; never below 0.</summary>
    public float MinAspectRatio { get; set => field = MathF.Max(value, 0f); }
    /// <summary>The width over the height of the system's screen.</summary>
    public float NativeAspectRatio => RatioOf(NativeResolution);
    /// <summary>The system's screen size in pixels.</summary>
    public (int Width, int Height) NativeResolution => _display.SystemSize;
    /// <summary>The way the screen is turned now.</summary>
    public ScreenOrientation Orientation => ScreenRotation.Current;
    /// <summary>The diagonal of what the app draws, in inches; 0 when the density is unknown.</summary>
    public float PhysicalSize => PixelsToInches(RenderingSize.Length(), DensityDpi);
    /// <summary>The pixels the app draws; setting it asks for another size.</summary>
    public (int Width, int Height) Resolution { get => _display.RenderingSize; set => _display.RenderingSize = value; }
    /// <summary>The part of the screen clear of notches and rounded corners, in pixels.</summary>
    public Rect SafeArea => Screen.SafeArea;

    /// <summary>-1 when the screen never sleeps, -2 when the system decides; set -1 to keep it awake.</summary>
    public int SleepTimeout
    {
        get => Screen.NeverSleep ? NeverSleep : SystemSleep;
        set => Screen.NeverSleep = value == NeverSleep;
    }

    /// <summary>The profile applied when the app is shown on part of the screen beside another.</summary>
    public IScreenAspectProfile? SplitScreenAspectProfile { get; set; }

    /// <summary>Whether the app is not in a window; setting it switches between full screen and a window.</summary>
    public bool IsFullScreen
    {
        get => FullScreenMode != FullScreenMode.Windowed;
        set => FullScreenMode = value ? FullScreenMode.FullScreen : FullScreenMode.Windowed;
    }

    private Vector2 RenderingSize => new(Resolution.Width, Resolution.Height);

    /// <summary>The largest rectangle of an aspect ratio, centred in a size.</summary>
    public static Rect GetRectWithAspect(float aspect, Vector2 maxSize)
    {
        var fullAspect = maxSize.X / maxSize.Y;
        var size = aspect > fullAspect ? maxSize with { Y = maxSize.X / aspect }
            : aspect < fullAspect ? maxSize with { X = aspect * maxSize.Y }
            : maxSize;
        return new Rect((maxSize - size) / 2f, size);
    }

    /// <summary>The size is negative where the rectangles do not meet.</summary>
    public static Rect GetIntersection(Rect a, Rect b) => Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    /// <summary>The length in inches of so many pixels at the density; 0 when the density is unknown.</summary>
    public static float PixelsToInches(float pixels, float dpi) => dpi > 0f ? pixels / dpi : 0f;

    /// <summary>Densities between the first two classes belong to neither, and give 0.</summary>
    public static float GetDensityScale() => Screen.Dpi switch
    {
        >= 400f => 3f,
        >= 326f => 2f,
        <= 163f => 1f,
        _ => 0f,
    };

    /// <summary>Whether the orientation is one of the two sides.</summary>
    public static bool GetIsLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>Whether the orientation is upright or upside down.</summary>
    public static bool GetIsPortrait(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>The first profile that applies to the ratio; false when none does.</summary>
    public static bool TryGetAspectProfile(
        IEnumerable<IScreenAspectProfile?> profiles, float aspect, [NotNullWhen(true)] out IScreenAspectProfile? profile)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(aspect);
        profile = profiles.FirstOrDefault(candidate => candidate?.IsApplicable(aspect) == true);
        return profile is not null;
    }

    /// <summary>Adds a profile tried when the system's screen size changes; one is added once.</summary>
    public void AddProfile(IScreenAspectProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (!_profiles.Contains(profile))
        {
            _profiles.Add(profile);
        }
    }

    /// <summary>Stops watching the display; the last display to go stops the frame step.</summary>
    public void Dispose()
    {
        Updating -= OnUpdate;
        if (Updating is null)
        {
            FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(typeof(GenericDisplay));
        }
    }

    private static float RatioOf((int Width, int Height) size) => (float)size.Width / size.Height;

    private void OnUpdate()
    {
        if (Resolution != _renderingSize)
        {
            _renderingSize = Resolution;
            OnResized();
        }
        else if (!Maths.Approximately(RatioOf(_renderingSize), AspectRatio))
        {
            AspectRatio = RatioOf(_renderingSize);
            AspectRatioChanged?.Invoke(this);
        }
    }

    private void OnResized()
    {
        if (NativeResolution != _systemSize)
        {
            _systemSize = NativeResolution;
            if (_renderingSize == _systemSize && TryGetAspectProfile(_profiles, RatioOf(_renderingSize), out var profile))
            {
                profile.Apply();
            }
        }
        else if (_renderingSize.Width < _systemSize.Width && _renderingSize.Height < _systemSize.Height)
        {
            SplitScreenAspectProfile?.Apply();
        }
    }
}
