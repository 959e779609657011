namespace Tolvo.Videos.Utilities;

/// <summary>The six ways a picture of one size is fitted into a target of another.</summary>
public static class ScalingMethods
{
    /// <summary>Gives the fitted size of a picture (the first size) in a target (the second).</summary>
    public delegate Vector2 Scaling(Vector2 source, Vector2 target);

    /// <summary>The fitting of a mode; none for a value outside the six.</summary>
    public static Scaling? GetMethod(VideoAspectRatio aspectRatio) => aspectRatio switch
    {
        VideoAspectRatio.NoScaling => NoScaling,
        VideoAspectRatio.FitVertically => FitVertically,
        VideoAspectRatio.FitHorizontally => FitHorizontally,
        VideoAspectRatio.FitInside => FitInside,
        VideoAspectRatio.FitOutside => FitOutside,
        VideoAspectRatio.Stretch => Stretch,
        _ => null,
    };

    private static Vector2 NoScaling(Vector2 source, Vector2 target) => source;

    private static Vector2 FitVertically(Vector2 source, Vector2 target) => new(source.X * target.Y / source.Y, target.Y);

    private static Vector2 FitHorizontally(Vector2 source, Vector2 target) => new(target.X, source.Y * target.X / source.X);

    private static Vector2 FitInside(Vector2 source, Vector2 target)
    {
        var scale = source.X / source.Y > target.X / target.Y ? target.X / source.X : target.Y / source.Y;
        return source * scale;
    }

    private static Vector2 FitOutside(Vector2 source, Vector2 target)
    {
        var (targetAspect, sourceAspect) = (GetAspectRatio(target), GetAspectRatio(source));
        return targetAspect < sourceAspect
            ? new Vector2(target.Y * sourceAspect, target.Y)
            : new Vector2(target.Y * targetAspect, target.Y * targetAspect / sourceAspect);
    }

    private static Vector2 Stretch(Vector2 source, Vector2 target) => target;

    private static float GetAspectRatio(Vector2 size) => size.X == 0f || size.Y == 0f ? 0f : size.X / size.Y;
}
