namespace Tolvo.Engine;

/// <summary>A change spread over time. It runs from the moment it is made, so set its options in the same statement.</summary>
public abstract class Tween
{
    private readonly float _span;
    private float _delay;
    private float _time;
    private int _rounds = 1;
    private int _round;
    private bool _isBySpeed;
    private bool _hasBegun;
    private Action? _started;
    private Action? _updated;
    private Action? _done;

    private protected Tween(object? target, float duration)
    {
        (Target, _span, Duration) = (target, duration, duration);
        Tweens.Add(this);
    }

    /// <summary>What it changes. When that is an engine object, the tween dies with it.</summary>
    public object? Target { get; private set; }

    /// <summary>The id that <see cref="Named"/> gave, by which <see cref="Tweens.Kill"/> finds it; null for none.</summary>
    public object? Id { get; private set; }

    /// <summary>The seconds of one round. A tween that goes by speed knows them once it has begun.</summary>
    public float Duration { get; private set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether it is held where it is; its delay waits too.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Whether it is alive and not paused; waiting out its delay counts.</summary>
    public bool IsPlaying => IsAlive && !IsPaused;

    internal bool IsUnscaled { get; private set; }

    /// <summary>Whether a sequence drives it in place of the frame loop.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => _delay + Duration * _rounds;

    private protected Ease Curve { get; set; }

    /// <summary>The length of the way, by which a speed gives a duration.</summary>
    private protected virtual float Distance => 0f;

    /// <summary>Runs a number from one value to another.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) => Value(() => from, to, duration, set);

    /// <summary>Runs a number from whatever it is when the delay is over.</summary>
    public static Tween Value(Func<float> get, float to, float duration, Action<float> set) =>
        new ValueTween(null, duration, () => new Vector4(get(), 0f, 0f, 0f), value => set(value.X), _ => new Vector4(to, 0f, 0f, 0f));

    /// <inheritdoc cref="Value(Func{float}, float, float, Action{float})"/>
    public static Tween Value(Func<Vector3> get, Vector3 to, float duration, Action<Vector3> set) =>
        ValueTween.OfVector(null, duration, get, set, _ => to);

    /// <inheritdoc cref="Value(Func{float}, float, float, Action{float})"/>
    public static Tween Value(Func<Color> get, Color to, float duration, Action<Color> set) => new ValueTween(
        null, duration, () => get().ToVector4(), value => set(new Color(value.X, value.Y, value.Z, value.W)), _ => to.ToVector4());

    /// <summary>Knocks a value aside and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings to the other side, 0..1.</param>
    public static Tween Punch(
        Func<Vector3> get, Vector3 punch, float duration, Action<Vector3> set, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(get, set, punch, duration, vibrato, elasticity);

    /// <summary>Calls an action after some seconds.</summary>
    public static Tween Call(float delay, Action action) => Sequence().ThenWait(delay).WhenDone(action);

    /// <summary>An empty sequence, to which tweens, waits and calls are added.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Sets how it gathers and loses speed over each round.</summary>
    public Tween Eased(Ease ease) => With(Curve = ease);

    /// <summary>Waits first. The start value is read when the wait is over.</summary>
    public Tween After(float delay) => With(_delay = MathF.Max(delay, 0f));

    /// <summary>Gives it an id for <see cref="Tweens.Kill"/>; several may share one.</summary>
    public Tween Named(object? id) => With(Id = id);

    /// <summary>Sets <see cref="Target"/>.</summary>
    public Tween For(object? target) => With(Target = target);

    /// <summary>Takes the number given as its duration for a speed, in units or degrees a second.</summary>
    public Tween BySpeed(bool bySpeed = true) => With(_isBySpeed = bySpeed);

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public Tween Unscaled(bool unscaled = true) => With(IsUnscaled = unscaled);

    /// <summary>Runs that many times in all; a negative number means for ever.</summary>
    public Tween Repeated(int rounds) => With(_rounds = rounds < 0 ? int.MaxValue : Math.Max(rounds, 1));

    /// <summary>Calls an action once, when its delay is over and it reads its start value.</summary>
    public Tween WhenStarted(Action? action) => With(_started += action);

    /// <summary>Calls an action after every step it takes, the last one included.</summary>
    public Tween WhenUpdated(Action? action) => With(_updated += action);

    /// <summary>Calls an action on completion, but not when the tween is killed.</summary>
    public Tween WhenDone(Action? action) => With(_done += action);

    /// <summary>Starts over, towards another end, from the present value or a given one. The duration or speed is kept.</summary>
    public Tween Retarget(Vector3 end, Vector3? start = null)
    {
        (this as ValueTween ?? throw new InvalidOperationException("Only a tween between two values can be retargeted."))
            .Aim(end.AsVector4(), start?.AsVector4());
        if (_hasBegun)
        {
            Prepare();
            _time = _delay;
        }

        return this;
    }

    /// <inheritdoc cref="Retarget(Vector3, Vector3?)"/>
    public Tween Retarget(float end, float? start = null) =>
        Retarget(Vector3.UnitX * end, start is { } from ? Vector3.UnitX * from : null);

    /// <summary>Goes back to the start, delay included, and plays. A tween that has ended stays so.</summary>
    public void Restart()
    {
        (_time, _round, IsPaused) = (0f, 0, false);
        if (IsAlive && _hasBegun)
        {
            Rewind();
            Apply(0f);
        }
    }

    /// <summary>Ends it where it is, or at its end value with its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        IsAlive = false;
    }

    /// <summary>Jumps to the end. An endless tween has none and runs on.</summary>
    public void Complete()
    {
        if (_rounds != int.MaxValue)
        {
            Seek(float.PositiveInfinity);
        }
    }

    internal void Advance(float seconds) => Seek(_time + seconds);

    /// <summary>Makes a nested tween ready for its sequence's next round.</summary>
    internal void Revive()
    {
        (_time, _round, IsAlive) = (0f, 0, true);
        Rewind();
    }

    internal void Seek(float time)
    {
        _time = time;
        if (!Survives() || time < _delay || (!_hasBegun && !Begin()))
        {
            return;
        }

        // A little slack keeps rounding from costing a whole frame.
        var progress = Duration > 0f ? (_time - _delay) / Duration : float.PositiveInfinity;
        var isOver = progress + 1e-5f >= _rounds;
        var round = isOver ? _round : (int)progress;
        if (round > _round)
        {
            _round = round;
            Apply(1f);
            Rewind();
        }

        Apply(isOver ? 1f : progress - round);
        var shownTime = _time;
        Guarded.Raise(_updated);
        if (isOver && IsAlive && _time == shownTime)
        {
            IsAlive = false;
            Guarded.Raise(_done);
        }
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void ReadStart();

    /// <summary>Shows the state after a share of one round's time.</summary>
    private protected abstract void Apply(float ratio);

    private protected virtual void Rewind()
    {
    }

    private protected void Lengthen(float duration) => Duration = MathF.Max(Duration, duration);

    private bool Survives() => IsAlive = IsAlive && Target is not EngineObject { IsDestroyed: true };

    private bool Begin()
    {
        _hasBegun = true;
        Prepare();
        Guarded.Raise(_started);
        return Survives();
    }

    private void Prepare()
    {
        ReadStart();
        if (_isBySpeed)
        {
            Duration = _span > 0f ? Distance / _span : 0f;
        }
    }

    /// <summary>Lets an option be one assignment.</summary>
    private Tween With<T>(T _) => this;
}
