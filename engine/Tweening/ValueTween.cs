/*
 * ReadStart settles both ends, preferring those given through Aim over get and endFor, and Apply
 * hands set a point between them.
 */
namespace Tolvo.Engine;

/// <summary>Runs up to four numbers straight from a start to an end, which may depend on that start.</summary>
internal sealed class ValueTween(object? target, float duration, Func<Vector4> get, Action<Vector4> set, Func<Vector4, Vector4> endFor)
    : Tween(target, duration)
{
    private Vector4? _givenStart;
    private Vector4? _givenEnd;
    private Vector4 _start;
    private Vector4 _end;

    private protected override float Distance => Vector4.Distance(_start, _end);

    public static ValueTween OfVector(object? target, float duration, Func<Vector3> get, Action<Vector3> set, Func<Vector3, Vector3> endFor) =>
        new(target, duration, () => get().AsVector4(), value => set(value.AsVector3()), start => endFor(start.AsVector3()).AsVector4());

    /// <summary>
    /// Takes effect at the next ReadStart; a null start leaves get to supply it.
    /// </summary>
    public void Aim(Vector4 end, Vector4? start) => (_givenEnd, _givenStart) = (end, start);

    private protected override void ReadStart()
    {
        // Must come first, as endFor works from it.
        _start = _givenStart ?? get();
        _end = _givenEnd ?? endFor(_start);
    }

    /// <summary>
    /// From 1 on, the exact end is written, whatever the curve or rounding would give; from 2 to 6,
    /// a curve value of 0.25 gives 3.
    /// </summary>
    private protected override void Apply(float ratio) => set(ratio >= 1f ? _end : _start + (_end - _start) * Curve.Apply(ratio));
}
