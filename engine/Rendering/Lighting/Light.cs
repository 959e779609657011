namespace Tolvo.Engine;

/// <summary>A light as data on its object: nothing is lit by it, but lighting values can be worked out from it.</summary>
public sealed class Light : Component
{
    [Saved] public LightType Type { get; set; } = LightType.Point;

    [Saved] public Color Color { get; set; } = Color.White;

    [Saved] public float Intensity { get; set; } = 1f;

    /// <summary>How far a point or cone light reaches.</summary>
    [Saved] public float Range { get; set; } = 10f;
}
