using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.UI;

/// <summary>
/// Rescales its object by how far the screen's shape is from a reference resolution's, and follows its changes.
/// </summary>
public class ScaleToResolution : Component
{
    [Saved] private Vector2 _referenceSize = new(1024f, 768f);
    [Saved] private ScaleToResolutionAnchor _anchor = ScaleToResolutionAnchor.None;
    [Saved] private ScaleToResolutionType _scaleType = ScaleToResolutionType.All;
    [Saved] private Camera? _camera;
    [Saved] private float _scaleRatio = 1f;

    private Vector3 _initialScale;
    private IDisplay? _display;

    /// <summary>The larger of the two ratios over the smaller: 1 at the reference shape, more the further from it.</summary>
    public float ScaleRatio => _scaleRatio;

    /// <summary>Rescales the object now, and again whenever the display's shape changes.</summary>
    protected override void OnCreate()
    {
        _initialScale = Transform.LocalScale;
        if (CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice(out _display))
        {
            _display.AspectRatioChanged += OnAspectRatioChanged;
            OnAspectRatioChanged(_display);
        }
        else
        {
            Scale(Screen.Width, Screen.Height);
        }
    }

    /// <summary>Stops following the display.</summary>
    protected override void OnDestroy() => _display?.AspectRatioChanged -= OnAspectRatioChanged;

    private void OnAspectRatioChanged(IDisplay display) => Scale(display.ContentArea.Width, display.ContentArea.Height);

    /// <summary>The anchor's offset is added each time, as the object keeps no place of its own to start from.</summary>
    private void Scale(float width, float height)
    {
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var (across, up) = (_referenceSize.X / width, _referenceSize.Y / height);
        _scaleRatio = MathF.Max(across, up) / MathF.Min(across, up);
        _camera ??= CameraManager.Instance.GUICamera;
        var size = _camera is { IsOrthographic: true } ? _camera.OrthographicSize : 1f;
        var offset = size * (_scaleRatio - 1f);
        Transform.LocalPosition += _anchor switch
        {
            ScaleToResolutionAnchor.Left => new Vector3(offset, 0f, 0f),
            ScaleToResolutionAnchor.Right => new Vector3(-offset, 0f, 0f),
            ScaleToResolutionAnchor.Bottom => new Vector3(0f, offset, 0f),
            ScaleToResolutionAnchor.Top => new Vector3(0f, -offset, 0f),
            _ => Vector3.Zero,
        };
        Transform.LocalScale = _scaleType switch
        {
            ScaleToResolutionType.WidthOnly => _initialScale with { X = _initialScale.X * _scaleRatio },
            ScaleToResolutionType.HeightOnly => _initialScale with { Y = _initialScale.Y * _scaleRatio },
            _ => _initialScale with { X = _initialScale.X * _scaleRatio, Y = _initialScale.Y * _scaleRatio },
        };
    }
}
