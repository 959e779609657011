namespace Tolvo.Engine;

/// <summary>The shape a light shines from.</summary>
public enum LightType
{
    /// <summary>Shines every way from a point, out to its range.</summary>
    Point,
    /// <summary>Shines one way from far off, as the sun does.</summary>
    Directional,
    /// <summary>Shines from a point in a cone, out to its range.</summary>
    Cone,
    /// <summary>Shines from a rectangle.</summary>
    Area,
    /// <summary>Shines from a disc.</summary>
    Disc,
}
