namespace Tolvo.Flow.LoadingScreens;

/// <summary>How a screen-buffer loading screen keeps the last picture on screen.</summary>
public enum LoadingScreenMode
{
    /// <summary>Stops the cameras after one last render that clears nothing.</summary>
    Camera = 0,

    /// <summary>Copies the last frame into a texture and draws that.</summary>
    RenderTexture = 1,
}
