namespace Tolvo.Animation;

/// <summary>The ease curves of interpolations.</summary>
public enum InterpolationEaseInOutType
{
    Linear,
    Quad,
    Expo,
    Cubique,
    QuadEaseOut,
}
