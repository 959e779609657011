using Tolvo.Cameras;

namespace SundrelQuest;

/// <summary>Puts the main camera's background back to black when it is switched off.</summary>
public class CameraColor : Component
{
    protected override void OnDisable()
    {
        if (!CameraManager.IsInstanceNull && CameraManager.Instance.MainCamera is { } camera)
        {
            camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        }
    }
}
