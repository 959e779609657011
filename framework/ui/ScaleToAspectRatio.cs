using Tolvo.Cameras;

namespace Tolvo.UI;

/// <summary>Scales its object once, by how much wider or narrower the interface camera is than a reference shape.</summary>
public class ScaleToAspectRatio : Component
{
    [Saved] private Vector2 _defaultResolution = new(1024f, 768f);

    /// <summary>Shrinks or grows the object by the difference between the reference aspect and the camera's.</summary>
    protected override void OnCreate()
    {
        if (CameraManager.Instance.GUICamera is { } camera && _defaultResolution.Y != 0f)
        {
            Transform.LocalScale *= 1f - (_defaultResolution.X / _defaultResolution.Y - camera.Aspect);
        }
    }
}
