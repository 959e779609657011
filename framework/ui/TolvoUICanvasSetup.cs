using Tolvo.Cameras;

namespace Tolvo.UI;

/// <summary>Draws its canvas through the registry's GUI or main camera.</summary>
public class TolvoUICanvasSetup : Component
{
    /// <summary>Which registered camera a canvas draws through.</summary>
    public enum CameraTypes
    {
        /// <summary>The main camera.</summary>
        Main = 0,
        /// <summary>The interface camera.</summary>
        GUI = 1,
    }

    [Saved] private CameraTypes _cameraToAttachTo;

    /// <summary>Makes the canvas draw through the chosen camera, in screen space.</summary>
    protected override void OnEnable()
    {
        if (GetComponent<InterfaceCanvas>() is not { } canvas || CameraManager.IsInstanceNull)
        {
            return;
        }

        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = _cameraToAttachTo == CameraTypes.GUI ? CameraManager.Instance.GUICamera : CameraManager.Instance.MainCamera;
    }
}
