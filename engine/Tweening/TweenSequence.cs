namespace Tolvo.Engine;

/// <summary>Tweens, waits and calls on one time line. What is added to it runs and ends with it.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Step)> _steps = [];

    internal TweenSequence() : base(null, 0f) => Curve = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Then(Tween step) => At(Duration, step);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public TweenSequence Alongside(Tween step) => At(_steps is [.., var last] ? last.Start : 0f, step);

    /// <summary>Adds a call after everything so far.</summary>
    public TweenSequence ThenCall(Action action) => Then(Call(0f, action));

    /// <summary>Adds a pause of that many seconds after everything so far.</summary>
    public TweenSequence ThenWait(float seconds)
    {
        Lengthen(Duration + seconds);
        return this;
    }

    /// <summary>Adds a tween that starts some seconds into the sequence.</summary>
    public TweenSequence At(float start, Tween step)
    {
        step.IsNested = true;
        _steps.Add((start, step));
        Lengthen(start + step.TotalDuration);
        return this;
    }

    private protected override void ReadStart()
    {
    }

    private protected override void Apply(float ratio)
    {
        var time = ratio >= 1f ? float.PositiveInfinity : Duration * Curve.Apply(ratio);
        for (var i = 0; i < _steps.Count && IsAlive; i++)
        {
            _steps[i].Step.Seek(time - _steps[i].Start);
        }
    }

    private protected override void Rewind() => _steps.ForEach(static entry => entry.Step.Revive());
}
