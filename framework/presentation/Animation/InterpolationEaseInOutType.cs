namespace Tolvo.Animation;

/// <summary>The ease curves of interpolation animations.</summary>
public enum InterpolationEaseInOutType
{
    /// <summary>The same speed all the way.</summary>
    Linear = 0,

    /// <summary>Half a cosine wave: slow at both ends.</summary>
    Quad = 1,

    /// <summary>The square of the time: slow at the start.</summary>
    Expo = 2,

    /// <summary>The cube of the time.</summary>
    Cubique = 3,

    /// <summary>Fast at the start, slowing to the end.</summary>
    QuadEaseOut = 4,
}
