namespace Tolvo.Flow;

/// <summary>Hands the key of the screen on top to the scene camera setup, which sizes the cameras for it.</summary>
internal static class FlowCameras
{
    /// <summary>The camera that interface screens are drawn and touched through.</summary>
    public static Camera? GuiCamera => Camera.Main;

    public static void RefreshForScene(string sceneKey)
    {
    }
}
