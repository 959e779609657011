namespace Tolvo.Engine;

/// <summary>A light as data on its object: nothing is lit by it, but lighting values can be worked out from it.</summary>
public sealed class Light : Component
{
    /// <summary>The shape the light shines from.</summary>
    [Saved] public LightType Type { get; set; } = LightType.Point;

    /// <summary>The light's colour.</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    /// <summary>How strong it shines, multiplied into its colour.</summary>
    [Saved] public float Intensity { get; set; } = 1f;

    /// <summary>How far a point or cone light reaches.</summary>
    [Saved] public float Range { get; set; } = 10f;
}
