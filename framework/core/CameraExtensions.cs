namespace Tolvo.Core;

/// <summary>Conversions in screen pixels, the same for a camera that draws into a texture as for one that draws on the screen.</summary>
public static class CameraExtensions
{
    /// <summary>The camera's pixel rectangle measured against the screen, whatever its target.</summary>
    public static Rect GetPixelRectInvariant(this Camera self)
    {
        var target = Arguments.Existing(self).TargetTexture;
        self.TargetTexture = null;
        try
        {
            return self.PixelRect;
        }
        finally
        {
            self.TargetTexture = target;
        }
    }

    /// <summary>Width over height of the camera's pixel rectangle on the screen.</summary>
    public static float GetAspectInvariant(this Camera self) => self.GetPixelRectInvariant() is var rect ? rect.Width / rect.Height : 0f;

    /// <summary>A screen pixel position as a point in the camera's viewport, from 0 to 1; z is kept.</summary>
    public static Vector3 ScreenToViewportPointInvariant(this Camera self, Vector3 position)
    {
        var (viewport, screen) = (Arguments.Existing(self).Viewport, Screen.Size);
        return new Vector3((position.XY - viewport.Min * screen) / (viewport.Size * screen), position.Z);
    }

    /// <summary>A point in the camera's viewport, from 0 to 1, as a screen pixel position; z is kept.</summary>
    public static Vector3 ViewportToScreenPointInvariant(this Camera self, Vector3 position)
    {
        var (viewport, screen) = (Arguments.Existing(self).Viewport, Screen.Size);
        return new Vector3(viewport.Min * screen + position.XY * viewport.Size * screen, position.Z);
    }

    /// <summary>The world point under a screen pixel position, at the depth in z.</summary>
    public static Vector3 ScreenToWorldPointInvariant(this Camera self, Vector3 position) =>
        self.ViewportToWorldPoint(self.ScreenToViewportPointInvariant(position));

    /// <summary>The screen pixel position of a world point, with its depth in z.</summary>
    public static Vector3 WorldToScreenPointInvariant(this Camera self, Vector3 position) =>
        self.ViewportToScreenPointInvariant(self.WorldToViewportPoint(position));

    /// <summary>The ray through a screen point, from the camera's near side.</summary>
    public static Ray ScreenPointToRayInvariant(this Camera self, Vector2 position) =>
        self.ViewportPointToRay(self.ScreenToViewportPointInvariant(new Vector3(position, 0f)).XY);
}
