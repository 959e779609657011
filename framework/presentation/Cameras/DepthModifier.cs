namespace Tolvo.Cameras;

/// <summary>Draws its camera above every registered camera.</summary>
public sealed class DepthModifier : Component
{
    [Saved] private Camera? _camera;

    /// <summary>Finds the camera on its object, unless one is set.</summary>
    protected override void OnCreate() => _camera ??= GetComponent<Camera>();

    /// <summary>Puts its camera one above the deepest of the registered cameras.</summary>
    protected override void OnEnable()
    {
        var manager = CameraManager.Instance;
        var depths = manager.RegisteredKeys.Select(key => manager[key]).OfType<Camera>().Select(camera => camera.Depth).ToList();
        if (depths.Count > 0 && _camera.Exists())
        {
            _camera.Depth = depths.Max() + 1f;
        }
    }
}
