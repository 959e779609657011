namespace Tolvo.Core;

/// <summary>Containment, volume and random points of boxes.</summary>
public static class BoundsExtensions
{
    /// <summary>Whether the other box lies wholly inside, touching faces included.</summary>
    public static bool Contains(this Bounds self, Bounds bounds) => self.Contains(bounds.Min) && self.Contains(bounds.Max);

    /// <summary>A random point inside the box, drawn from the game's random source.</summary>
    public static Vector3 GetRandomPoint(this Bounds self)
    {
        var (min, max) = (self.Min, self.Max);
        var x = Rng.Range(min.X, max.X);
        var y = Rng.Range(min.Y, max.Y);
        return new Vector3(x, y, Rng.Range(min.Z, max.Z));
    }

    /// <summary>The box's width times height times depth.</summary>
    public static float GetVolume(this Bounds self) => self.Size.X * self.Size.Y * self.Size.Z;
}
