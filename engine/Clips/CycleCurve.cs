namespace Tolvo.Engine;

/// <summary>A shape that repeats: a wave, a hop or a spin.</summary>
internal sealed record CycleCurve(Func<float, float> Shape, float Amplitude, float Center) : ICurve
{
    public float Cycles { get; init; } = 1f;

    /// <summary>How late it is, in cycles.</summary>
    public float Lag { get; init; }

    public static Func<float, float>? ShapeNamed(string name) => name switch
    {
        "wave" => cycle => float.SinPi(2f * cycle),
        "hop" => cycle => MathF.Abs(float.SinPi(cycle)),
        "spin" => cycle => cycle is >= 0f and <= 1f ? cycle : cycle - MathF.Ceiling(cycle - 1f),
        _ => null,
    };

    public Vector4 At(float ratio) => new(Center + Amplitude * Shape(ratio * Cycles - Lag));
}
