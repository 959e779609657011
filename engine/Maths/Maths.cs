namespace Tolvo.Engine;

/// <summary>The scalar helpers that the base library lacks.</summary>
public static class Maths
{
    /// <summary>Multiplies an angle in degrees to give radians.</summary>
    public const float DegreesToRadians = MathF.PI / 180f;
    /// <summary>Multiplies an angle in radians to give degrees.</summary>
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>The value held to 0..1.</summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Clamps without minding crossed limits: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with the ratio held to 0..1; the base library's own Lerp methods do not clamp.</summary>
    public static float Lerp(float from, float to, float ratio) => from + (to - from) * Clamp01(ratio);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float ratio) => Vector2.Lerp(from, to, Clamp01(ratio));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float ratio) => Vector3.Lerp(from, to, Clamp01(ratio));

    /// <summary>Where a value lies between two others, 0..1; 0 when they coincide.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Interpolates with a curve that starts and ends at rest, the ratio held to 0..1.</summary>
    public static float SmoothStep(float from, float to, float ratio)
    {
        var t = Clamp01(ratio);
        return Lerp(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>Wraps a value, negative ones too, into 0..length.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Folds a growing value so that it runs from 0 to length and back.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>Steps from one value towards another by at most the step, reaching it without passing.</summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>The shortest turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>-1 or 1; zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>The largest whole number not above the value.</summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>The smallest whole number not below the value.</summary>
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Equality that forgives rounding in the last digits.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
