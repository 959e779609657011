using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.Cameras;

/// <summary>Keeps its camera's viewport on the display's content area as the display's shape changes.</summary>
public sealed class ViewportAspectConstraint : Component
{
    [Saved] private Camera? _camera;

    /// <summary>Finds the camera on its object, unless one is set.</summary>
    protected override void OnCreate() => _camera ??= GetComponent<Camera>();

    /// <summary>Fits the viewport now and follows the display's changes of shape.</summary>
    protected override void OnEnable()
    {
        if (TryGetDisplay(out var display))
        {
            display.AspectRatioChanged += OnAspectRatioChanged;
            OnAspectRatioChanged(display);
        }
    }

    /// <summary>Stops following the display's changes of shape.</summary>
    protected override void OnDisable()
    {
        if (TryGetDisplay(out var display))
        {
            display.AspectRatioChanged -= OnAspectRatioChanged;
        }
    }

    /// <summary>Sets the camera's viewport to the display's content area, as shares of the screen.</summary>
    public void OnAspectRatioChanged(IDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        if (_camera.Exists())
        {
            var area = display.ContentArea;
            _camera.Viewport = new Rect(area.Min / Screen.Size, area.Size / Screen.Size);
        }
    }

    private static bool TryGetDisplay([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IDisplay? display)
    {
        display = null;
        return CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice(out display);
    }
}
