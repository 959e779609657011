namespace Tolvo.Engine;

/// <summary>Swings a value to either side of where it was, less each time, and leaves it there.</summary>
internal sealed class PunchTween(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
    : Tween(null, duration)
{
    private Vector3 _start;

    private int Swings => Math.Max(2, (int)(vibrato * Duration));

    private protected override void ReadStart() => _start = get();

    private protected override void Apply(float ratio)
    {
        var swing = Math.Min((int)(ratio * Swings), Swings - 1);
        set(_start + punch * float.Lerp(Reach(swing - 1), Reach(swing), Curve.Apply(ratio * Swings - swing)));
    }

    /// <summary>The share of the punch at which a swing ends.</summary>
    private float Reach(int swing) =>
        swing < 0 || swing == Swings - 1 ? 0f : (1f - (float)swing / Swings) * (swing % 2 == 0 ? 1f : -Maths.Clamp01(elasticity));
}
