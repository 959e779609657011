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

    public event Action<IDisplay>? AspectRatioChanged;

    // Steps are removed by their tag, so all displays share one; otherwise disposing one could silence another.
    private static event Action? Updating;

    public float AspectRatio { get; set; }
    public float Brightness { get => _display.Brightness; set => _display.Brightness = value; }
    public Rect ContentArea => GetRectWithAspect(ContentAspectRatio, RenderingSize);
    public float ContentAspectRatio => AspectRatio < MinAspectRatio ? MinAspectRatio : MathF.Min(AspectRatio, MaxAspectRatio);
    public float ContentPhysicalSize => PixelsToInches(ContentArea.Size.Length(), DensityDpi);
    public Rect ContentSafeArea => GetIntersection(ContentArea, SafeArea);
    public IReadOnlyList<Rect> Cutouts => _display.Cutouts;
    public float DensityDpi => Screen.Dpi;
    public float DensityScale => GetDensityScale();
    public FullScreenMode FullScreenMode { get => _display.FullScreenMode; set => _display.FullScreenMode = value; }
    public bool IsActive => _display.IsActive;
    public bool IsLandscape => GetIsLandscape(Orientation);
    public bool IsMain => _display == Display.Main;
    public bool IsPortrait => GetIsPortrait(Orientation) && AspectRatio < 1f;
    public float MaxAspectRatio { get; set => field = MathF.Max(value, 0f); } = float.MaxValue;
    public float MinAspectRatio { get; set => field = MathF.Max(value, 0f); }
    public float NativeAspectRatio => RatioOf(NativeResolution);
    public (int Width, int Height) NativeResolution => _display.SystemSize;
    public ScreenOrientation Orientation => ScreenRotation.Current;
    public float PhysicalSize => PixelsToInches(RenderingSize.Length(), DensityDpi);
    public (int Width, int Height) Resolution { get => _display.RenderingSize; set => _display.RenderingSize = value; }
    public Rect SafeArea => Screen.SafeArea;

    public int SleepTimeout
    {
        get => Screen.NeverSleep ? NeverSleep : SystemSleep;
        set => Screen.NeverSleep = value == NeverSleep;
    }

    public IScreenAspectProfile? SplitScreenAspectProfile { get; set; }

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

    public static float PixelsToInches(float pixels, float dpi) => dpi > 0f ? pixels / dpi : 0f;

    /// <summary>Densities between the first two classes belong to neither, and give 0.</summary>
    public static float GetDensityScale() => Screen.Dpi switch
    {
        >= 400f => 3f,
        >= 326f => 2f,
        <= 163f => 1f,
        _ => 0f,
    };

    public static bool GetIsLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static bool GetIsPortrait(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public static bool TryGetAspectProfile(
        IEnumerable<IScreenAspectProfile?> profiles, float aspect, [NotNullWhen(true)] out IScreenAspectProfile? profile)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(aspect);
        profile = profiles.FirstOrDefault(candidate => candidate?.IsApplicable(aspect) == true);
        return profile is not null;
    }

    public void AddProfile(IScreenAspectProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (!_profiles.Contains(profile))
        {
            _profiles.Add(profile);
        }
    }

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
