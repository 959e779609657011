namespace Tolvo.Engine;

/// <summary>A curve through keys, each reached by its ease or else smoothly and without overshoot.</summary>
internal sealed class KeyCurve : ICurve
{
    private readonly Key[] _keys;
    private readonly Vector4[] _slopes;

    /// <param name="loops">Whether the end runs on into the start, so that the curve need not slow down there.</param>
    public KeyCurve(IEnumerable<Key> keys, bool loops)
    {
        _keys = [.. keys.OrderBy(key => key.Time)];
        _slopes = new Vector4[_keys.Length];
        for (var i = 1; i < _keys.Length - 1; i++)
        {
            _slopes[i] = Join(SlopeInto(i), SlopeInto(i + 1));
        }

        if (loops && _keys is [{ Time: 0f } first, .., { Time: >= 1f } last] && first.Value == last.Value)
        {
            _slopes[0] = _slopes[^1] = Join(SlopeInto(_keys.Length - 1), SlopeInto(1));
        }
    }

    public Vector4 At(float ratio)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= ratio)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length || _keys[next].IsStep)
        {
            return _keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (ratio - from.Time) / span;
        return to.Ease is { } ease
            ? Vector4.Lerp(from.Value, to.Value, ease.Apply(t))
            : Vector4.Lerp(from.Value, to.Value, Maths.SmoothStep(0f, 1f, t))
                + (_slopes[next - 1] * (1f - t) - _slopes[next] * t) * (span * t * (1f - t));
    }

    /// <summary>The harmonic mean of two slopes, and level at a turning point: gentle enough never to overshoot.</summary>
    private static Vector4 Join(Vector4 before, Vector4 after) =>
        Vector4.ConditionalSelect(Vector4.GreaterThan(before * after, Vector4.Zero), 2f * before * after / (before + after), Vector4.Zero);

    private Vector4 SlopeInto(int index) => _keys[index].IsStep
        ? Vector4.Zero
        : (_keys[index].Value - _keys[index - 1].Value) / MathF.Max(_keys[index].Time - _keys[index - 1].Time, 1e-6f);

    public readonly record struct Key(float Time, Vector4 Value, Ease? Ease, bool IsStep);
}
