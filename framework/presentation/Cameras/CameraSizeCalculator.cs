namespace Tolvo.Cameras;

/// <summary>Fits cameras to the screen within the limits of <see cref="CameraAspect"/>, with bars beyond them.</summary>
public sealed class CameraSizeCalculator
{
    private CameraAspect? _aspectLimits;
    private float? _orthographicSize;
    private float _aspectRatio;
    private Rect _viewPort;

    /// <summary>Works out, for the screen now, the ratio, viewport and size that cameras get; does nothing without the aspect asset.</summary>
    public void CalculateAspect()
    {
        _aspectLimits ??= Resources.Load<CameraAspect>(CameraAspect.Path);
        _orthographicSize = null;
        if (_aspectLimits is null)
        {
            return;
        }

        var screen = (float)Screen.Width / Screen.Height;
        _viewPort = new Rect(0f, 0f, 1f, 1f);
        _aspectLimits.Get(out var min, out var max);
        switch (_aspectLimits.FitTo)
        {
            case CameraDimension.Width when screen > max:
                Pillarbox(max);
                break;
            case CameraDimension.Width:
                Letterbox(MathF.Max(screen, min));
                break;
            case CameraDimension.Height when screen < min:
                Letterbox(min);
                break;
            case CameraDimension.Height:
                Pillarbox(MathF.Min(screen, max));
                break;
        }
    }

    /// <summary>Gives the camera the ratio, viewport and, when one was worked out, size last calculated.</summary>
    public void ApplyAspect(Camera camera)
    {
        if (_aspectLimits is null)
        {
            return;
        }

        if (_orthographicSize is { } size)
        {
            camera.OrthographicSize = size;
        }

        camera.Aspect = _aspectRatio;
        camera.Viewport = _viewPort;
    }

    private void Letterbox(float aspect)
    {
        _aspectRatio = aspect;
        if (_aspectLimits!.ChangeOrthographicSize)
        {
            _orthographicSize = _aspectLimits.FixedCameraWidth / aspect * 0.5f;
        }

        var height = Screen.Width / aspect / Screen.Height;
        _viewPort = new Rect(0f, (1f - height) * 0.5f, 1f, height);
    }

    private void Pillarbox(float aspect)
    {
        _aspectRatio = aspect;
        var width = aspect * Screen.Height / Screen.Width;
        _viewPort = new Rect((1f - width) * 0.5f, 0f, width, 1f);
    }
}
