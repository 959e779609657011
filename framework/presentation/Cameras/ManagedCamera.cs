namespace Tolvo.Cameras;

/// <summary>Registers a scene's camera under a name, fitted to the screen, for as long as it lives.</summary>
public sealed class ManagedCamera : Component
{
    [Saved] private Camera? _camera;

    [Saved] public string CameraName { get; set; } = "";

    protected override void OnCreate()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera.Exists())
        {
            CameraManager.Instance.RegisterCamera(CameraName, _camera, applyAspect: true);
        }
    }

    protected override void OnDestroy()
    {
        if (!CameraManager.IsInstanceNull)
        {
            CameraManager.Instance.UnregisterCamera(CameraName);
        }
    }
}
