using Tolvo.TouchInput;

namespace Tolvo.Cameras;

/// <summary>Lets the touch dispatcher see through the camera on its object.</summary>
public sealed class CameraSetup : Component
{
    [Saved] public bool AddToTouchManager { get; set; }

    protected override void OnFirstFrame()
    {
        if (AddToTouchManager && GetComponent<Camera>() is { } camera)
        {
            TouchManager.Instance.AddCamera(camera);
        }
    }

    protected override void OnDestroy()
    {
        if (AddToTouchManager && !TouchManager.IsInstanceNull && GetComponent<Camera>() is { } camera)
        {
            TouchManager.Instance.RemoveCamera(camera);
        }
    }
}
