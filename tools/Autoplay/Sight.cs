namespace SundrelQuest.Tools.Autoplay;

/// <summary>Where things stand on the screen, read from the scene as a player's eyes would see them.</summary>
internal static class Sight
{
    /// <summary>The middle of what can be touched on the thing (its colliders), or of the thing; null when off screen.</summary>
    public static Vector2? Find(Component? thing) => Place(thing) is { } point && IsOnScreen(point) ? point : null;

    /// <summary>
    /// Where on the screen, or beyond its edges, the middle of the thing's colliders or of the thing is seen; for a part of
    /// a canvas, the middle of its rectangle.
    /// </summary>
    public static Vector2? Place(Component? thing)
    {
        if (!thing.Exists() || !thing.SceneObject.IsActive)
        {
            return null;
        }

        if (thing.Transform is RectTransform rect && thing.SceneObject.GetComponentInParent<InterfaceCanvas>() is { } canvas)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) / 2f;
            return canvas.EventCamera is { } eye ? eye.WorldToScreenPoint(centre).XY : centre.XY;
        }

        if (CameraFor(thing.SceneObject.Layer) is not { } camera)
        {
            return null;
        }

        var colliders = thing.GetComponentsInChildren<Collider>().Where(collider => collider.IsLive).ToList();
        var middle = colliders.Count == 0 ? thing.Transform.Position : colliders.Select(c => c.Bounds).Aggregate(Join).Center;
        return camera.WorldToScreenPoint(middle).XY;
    }

    /// <summary>Where on the screen a point of the world is seen, on the layer's camera; null when no camera draws the layer.</summary>
    public static Vector2? Of(Vector3 worldPoint, int layer = Layers.Default) =>
        CameraFor(layer) is { } camera ? camera.WorldToScreenPoint(worldPoint).XY : null;

    public static bool IsOnScreen(Vector2 point) =>
        point is { X: >= 0f, Y: >= 0f } && point.X < Screen.Width && point.Y < Screen.Height;

    /// <summary>How many screen pixels a unit of the world is, where the layer is drawn.</summary>
    public static float PixelsPerUnit(int layer = Layers.Default) =>
        CameraFor(layer) is { IsOrthographic: true } camera ? camera.PixelRect.Height / (2f * camera.OrthographicSize) : 1f;

    /// <summary>The nearest screen point to the place, kept a margin inside the edges.</summary>
    public static Vector2 KeepOnScreen(Vector2 point, float margin = 40f) =>
        Vector2.Clamp(point, new Vector2(margin), new Vector2(Screen.Width - margin, Screen.Height - margin));

    /// <summary>The camera drawn last of those that draw the layer on the screen.</summary>
    public static Camera? CameraFor(int layer) => Camera.All
        .Where(camera => camera.IsLive && !camera.TargetTexture.Exists() && camera.CullingMask.Contains(layer))
        .MaxBy(camera => camera.Depth);

    /// <summary>The object's name under its two nearest ancestors, enough to find it in its scene or template.</summary>
    public static string PathOf(SceneObject thing)
    {
        List<string> names = [thing.Name];
        for (var parent = thing.Transform.Parent; parent is not null && names.Count < 3; parent = parent.Parent)
        {
            names.Insert(0, parent.SceneObject.Name);
        }

        return string.Join('/', names);
    }

    private static Bounds Join(Bounds one, Bounds other)
    {
        one.Encapsulate(other);
        return one;
    }
}
