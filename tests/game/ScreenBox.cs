namespace SundrelQuest.Tests;

/// <summary>Where a drawn thing stands on the screen, for checks of what a shape of screen shows whole or cuts off.</summary>
internal static class ScreenBox
{
    /// <summary>The part's drawn box in screen pixels, through the camera that draws its layer last.</summary>
    public static Rect Of(Renderer part)
    {
        var camera = Camera.All
            .Where(camera => camera.IsLive && !camera.TargetTexture.Exists() && camera.CullingMask.Contains(part.SceneObject.Layer))
            .MaxBy(camera => camera.Depth)!;
        var (low, high) = (camera.WorldToScreenPoint(part.Bounds.Min).XY, camera.WorldToScreenPoint(part.Bounds.Max).XY);
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }
}
