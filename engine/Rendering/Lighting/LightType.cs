namespace Tolvo.Engine;

/// <summary>The shape a light shines from.</summary>
public enum LightType
{
    Point,
    Directional,
    Cone,
    Area,
    Disc,
}
