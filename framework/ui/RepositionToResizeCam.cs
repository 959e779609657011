using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.UI.Elements;

namespace Tolvo.UI;

/// <summary>
/// Moves its object in proportion to the interface camera's visible size against a reference size, and keeps it inside the
/// display's safe area.
/// </summary>
public class RepositionToResizeCam : Component
{
    private Vector2 _scaler = Vector2.One;
    private bool _initialized;
    private IDisplay? _display;

    /// <summary>Raised after every repositioning.</summary>
    public event Action? PositionUpdated;

    /// <summary>The interface camera when unset.</summary>
    [Saved] public Camera? Camera { get; set; }

    /// <summary>Which axes of the place follow the visible size.</summary>
    [Saved] public RepositiontoResizeCamAxis RepositionAxis { get; set; } = RepositiontoResizeCamAxis.XAndY;

    /// <summary>The visible width and height that the object was placed for.</summary>
    [Saved] public Vector2 DefaultSize { get; set; } = new(1024f, 768f);

    /// <summary>Added to the start place before it is scaled, so the object keeps to a point other than the centre.</summary>
    [Saved] public float TweakOffset { get; set; }

    /// <summary>Whether the visible size is the safe area's, and the object is brought back inside it.</summary>
    [Saved] public bool RespectSafeArea { get; set; }

    /// <summary>Which axes the safe area bounds.</summary>
    [Saved] public RepositiontoResizeCamAxis SafeAreaAxis { get; set; } = RepositiontoResizeCamAxis.XAndY;

    /// <summary>The visible height in world units that the object was last placed for.</summary>
    public float ScreenHeight { get; private set; }

    /// <summary>The visible width in world units that the object was last placed for.</summary>
    public float ScreenWidth { get; private set; }

    /// <summary>Sets factors that the visible width and height are multiplied by.</summary>
    public Vector2 Scaler
    {
        set => _scaler = value;
    }

    /// <summary>The place that the object keeps, adapted to the screen: its own place when first set up, unless given.</summary>
    public Vector3 StartPosition
    {
        get;
        set
        {
            field = value;
            _initialized = true;
        }
    }

    /// <summary>The display's safe area, or part of it, in pixels; all zero without a display.</summary>
    public static Rect GetSafeArea(RepositiontoResizeCamAxis axis)
    {
        if (!CoreServices.TryGet<IHardwareService>(out var hardware) || !hardware.TryGetDevice<IDisplay>(out var display))
        {
            return default;
        }

        var (content, safe) = (display.ContentArea, display.ContentSafeArea);
        return axis switch
        {
            RepositiontoResizeCamAxis.XAndY => safe,
            RepositiontoResizeCamAxis.XOnly => new Rect(safe.X, content.Y, safe.Width, content.Height),
            RepositiontoResizeCamAxis.YOnly => new Rect(content.X, safe.Y, content.Width, safe.Height),
            _ => content,
        };
    }

    /// <summary>
    /// The point pushed out of each reserved area that holds it, the shorter way, to the side that faces the world's
    /// origin; unchanged while no interface element service runs.
    /// </summary>
    public static Vector3 GetUpdatedSafeAreaReservationPosition(Vector3 position)
    {
        if (!CoreServices.TryGet<IUIService>(out var service))
        {
            return position;
        }

        foreach (var reservation in service.GetScreenSpaceReservations().OfType<SafeAreaScreenSpaceReservation>())
        {
            var area = reservation.Area;
            if (!area.Contains(position.XY))
            {
                continue;
            }

            var nearest = new Vector2(Maths.Clamp(0f, area.X, area.XMax), Maths.Clamp(0f, area.Y, area.YMax));
            var (dx, dy) = (MathF.Abs(nearest.X - position.X), MathF.Abs(nearest.Y - position.Y));
            if (dx == 0f && dy == 0f)
            {
                continue;
            }

            position = dx != 0f && (dy == 0f || dx < dy) ? position with { X = nearest.X } : position with { Y = nearest.Y };
        }

        return position;
    }

    /// <summary>The safe area, or part of it, grown by a pixel each side, so a point on its edge counts as inside.</summary>
    public Rect GetIncreasedBorderSafeArea()
    {
        var safe = GetSafeArea(SafeAreaAxis);
        return new Rect(safe.X - 1f, safe.Y - 1f, safe.Width + 2f, safe.Height + 2f);
    }

    /// <summary>Places the object again when the visible size has changed.</summary>
    public void Refresh() => Refresh(false);

    /// <summary>Places the object again, changed or not.</summary>
    public void ForceRefresh() => Refresh(true);

    /// <summary>Places the object again when the visible size has changed or when forced, unless a subclass says not.</summary>
    public virtual void Refresh(bool forceReposition)
    {
        if (Camera is null)
        {
            Setup();
        }

        var (width, height) = GetScreenSize();
        if ((!forceReposition && width == ScreenWidth && height == ScreenHeight) || !ShouldReposition())
        {
            return;
        }

        (ScreenWidth, ScreenHeight) = (width, height);
        Reposition();
    }

    /// <summary>Takes the GUI camera when none is set, notes the visible size, and the start place unless given.</summary>
    public virtual void Setup()
    {
        Camera ??= CameraManager.Instance.GUICamera;
        (ScreenWidth, ScreenHeight) = GetScreenSize();
        if (!_initialized)
        {
            StartPosition = Transform.LocalPosition;
        }
    }

    /// <summary>
    /// The start place scaled by how much more or less is visible than the reference size, kept in the safe area.
    /// </summary>
    public virtual Vector3 GetNewPosition(float width, float height)
    {
        var start = StartPosition;
        var x = RepositionAxis == RepositiontoResizeCamAxis.YOnly
            ? start.X
            : start.X + (width / DefaultSize.X - 1f) * (start.X + TweakOffset);
        var y = RepositionAxis == RepositiontoResizeCamAxis.XOnly
            ? start.Y
            : start.Y + (height / DefaultSize.Y - 1f) * (start.Y + TweakOffset);
        if (RespectSafeArea && Camera is { } camera)
        {
            var point = camera.WorldToScreenPoint(new Vector3(x, y, start.Z));
            var border = GetIncreasedBorderSafeArea();
            var safe = GetSafeArea(SafeAreaAxis);
            var (pixelWidth, pixelHeight) = (camera.PixelRect.Width, camera.PixelRect.Height);
            if (!border.Contains(point.XY))
            {
                if (point.X > border.XMax || (point.X < border.X && SafeAreaAxis != RepositiontoResizeCamAxis.YOnly))
                {
                    x = safe.Width / pixelWidth * (start.X + TweakOffset);
                }

                if (point.Y > border.YMax || (point.Y < border.Y && SafeAreaAxis != RepositiontoResizeCamAxis.XOnly))
                {
                    y = safe.Height / pixelHeight * (start.Y + TweakOffset);
                }
            }
        }

        return GetUpdatedSafeAreaReservationPosition(new Vector3(x, y, start.Z));
    }

    /// <summary>Whether the object is to be placed again; always, unless a subclass says otherwise.</summary>
    public virtual bool ShouldReposition() => true;

    /// <summary>Places the object, and follows the display's and the camera's changes of size.</summary>
    protected override void OnCreate()
    {
        if (CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice(out _display))
        {
            _display.AspectRatioChanged += OnAspectRatioChanged;
            OnAspectRatioChanged(_display);
        }
        else
        {
            Setup();
            Reposition();
        }

        CameraManager.OnOrthograpicCameraSizeChanged += Refresh;
    }

    /// <summary>Places the object again when the visible size has changed.</summary>
    protected override void OnFrame() => Refresh();

    /// <summary>Stops following the display and the camera.</summary>
    protected override void OnDestroy()
    {
        _display?.AspectRatioChanged -= OnAspectRatioChanged;
        CameraManager.OnOrthograpicCameraSizeChanged -= Refresh;
    }

    private void OnAspectRatioChanged(IDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        Refresh(true);
    }

    private void Reposition()
    {
        Transform.LocalPosition = GetNewPosition(ScreenWidth, ScreenHeight);
        PositionUpdated?.Invoke();
    }

    private (float Width, float Height) GetScreenSize()
    {
        if (Camera is not { } camera)
        {
            return (ScreenWidth, ScreenHeight);
        }

        var height = 2f * camera.OrthographicSize;
        var pixels = camera.PixelRect;
        float width;
        if (RespectSafeArea)
        {
            var safe = GetSafeArea(SafeAreaAxis);
            width = height * camera.Aspect * safe.Width / pixels.Width;
            height = height * safe.Height / pixels.Height;
        }
        else
        {
            width = height * pixels.Width / pixels.Height;
        }

        return (width * _scaler.X, height * _scaler.Y);
    }
}
