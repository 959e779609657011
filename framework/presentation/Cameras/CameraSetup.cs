using Tolvo.TouchInput;

namespace Tolvo.Cameras;

/// <summary>Lets the touch dispatcher see through the camera on its object.</summary>
public sealed class CameraSetup : Component
{
    /// <summary>Whether touches are tested through the camera.</summary>
    [Saved] public bool AddToTouchManager { get; set; }

    /// <summary>Adds the camera to the touch dispatcher when asked.</summary>
    protected override void OnFirstFrame()
    {
        if (AddToTouchManager && GetComponent<Camera>() is { } camera)
        {
            TouchManager.Instance.AddCamera(camera);
        }
    }

    /// <summary>Takes the camera from the touch dispatcher, if it was added and the dispatcher is still there.</summary>
    protected override void OnDestroy()
    {
        if (AddToTouchManager && !TouchManager.IsInstanceNull && GetComponent<Camera>() is { } camera)
        {
            TouchManager.Instance.RemoveCamera(camera);
        }
    }
}
