using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.UI;

/// <summary>Scales its object while the screen stands one way, and gives it back its size the other way.</summary>
public class OrientationSpecificScaler : Component
{
    /// <summary>How the screen stands.</summary>
    public enum Orientation
    {
        /// <summary>Wider than tall.</summary>
        Landscape = 0,
        /// <summary>Taller than wide.</summary>
        Portrait = 1,
    }

    [Saved] private Orientation _orientation;
    [Saved] private Vector3 _scale = Vector3.One;
    private Vector3 _initialScale;
    private Vector3 _scaledScale;
    private IDisplay? _display;

    /// <summary>Scales the object while the screen stands the chosen way, following the display's changes if it can.</summary>
    protected override void OnCreate()
    {
        if (CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice<IDisplay>(out var display))
        {
            (_display, _initialScale) = (display, Transform.LocalScale);
            _scaledScale = _initialScale * _scale;
            display.AspectRatioChanged += Apply;
            Apply(display);
        }
        else if ((Screen.Width < Screen.Height && _orientation == Orientation.Portrait)
            || (Screen.Width > Screen.Height && _orientation == Orientation.Landscape))
        {
            Transform.LocalScale *= _scale;
        }
    }

    /// <summary>Stops following the display.</summary>
    protected override void OnDestroy()
    {
        if (_display is not null)
        {
            _display.AspectRatioChanged -= Apply;
        }
    }

    private void Apply(IDisplay display)
    {
        var current = display.ContentAspectRatio < 1f ? Orientation.Portrait : Orientation.Landscape;
        Transform.LocalScale = current == _orientation ? _scaledScale : _initialScale;
    }
}
