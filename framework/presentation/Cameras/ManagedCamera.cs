namespace Tolvo.Cameras;

/// <summary>Registers a scene's camera under a name, fitted to the screen, for as long as it lives.</summary>
public sealed class ManagedCamera : Component
{
    [Saved] private Camera? _camera;

    /// <summary>The name the camera is registered under.</summary>
    [Saved] public string CameraName { get; set; } = "";

    /// <summary>Registers the camera on its object under its name, fitted to the screen.</summary>
    protected override void OnCreate()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera.Exists())
        {
            CameraManager.Instance.RegisterCamera(CameraName, _camera, applyAspect: true);
        }
    }

    /// <summary>Unregisters the camera's name, if the manager is still there.</summary>
    protected override void OnDestroy()
    {
        if (!CameraManager.IsInstanceNull)
        {
            CameraManager.Instance.UnregisterCamera(CameraName);
        }
    }
}
