using Tolvo.Cameras;

namespace Tolvo.Videos.Output.Video;

/// <summary>Draws the picture on a camera's far or near plane, sizing the camera to the video.</summary>
public class CameraVideoTarget : VideoTarget
{
    [Saved] private Camera? _camera;
    [Saved] private float _cameraAlpha = 1f;
    [Saved] private CameraPlane _cameraPlane;

    /// <summary>Draws on the camera's far or near plane, as set.</summary>
    public override VideoRenderMode RenderMode => (VideoRenderMode)_cameraPlane;

    /// <summary>The interface camera whenever cameras are managed; the scene's own camera otherwise.</summary>
    public Camera? TargetCamera => CameraManager.IsInstanceNull ? _camera : CameraManager.Instance.GUICamera;

    /// <summary>How opaque the picture is drawn over the camera's view, from 0 to 1.</summary>
    public float TargetCameraAlpha => _cameraAlpha;

    /// <summary>Twice the half-height across, and the half-height down.</summary>
    protected override Vector2 GetTargetSize() =>
        _camera.Exists() ? new Vector2(2f * _camera.OrthographicSize, _camera.OrthographicSize) : Vector2.Zero;

    /// <summary>Sets the scene camera's half-height to the fitted height.</summary>
    protected override void SetScaledSize(Vector2 size)
    {
        if (_camera.Exists())
        {
            _camera.OrthographicSize = size.Y;
        }
    }
}
