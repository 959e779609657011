using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>Gives off and draws short-lived sprites. Playing, stopping and clearing reach the emitters below it too.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 1000;

    // Chance of its own: what is only decoration must not change how the game plays out.
    private static RandomStream s_random;

    [Saved] private Sprite[] _sprites = [];
    [Saved] private bool _playsAutomatically = true;
    [Saved] private bool _startsFull;
    [Saved] private float _delay;
    [Saved] private int _burst;
    [Saved] private Vector2 _box;
    [Saved] private bool _fromEdge;
    [Saved] private bool _leavesTrail;
    [Saved] private FloatRange _life = 1f;
    [Saved] private FloatRange _speed = 100f;
    [Saved] private float _direction = 90f;
    [Saved] private float _spread = 360f;
    [Saved] private float _gravity;
    [Saved] private float _drag;
    [Saved] private float _sway;
    [Saved] private FloatRange _size = 32f;
    [Saved] private float[] _sizeOverLife = [1f];
    [Saved] private FloatRange _angle;
    [Saved] private FloatRange _spin;
    [Saved] private bool _facesMotion;
    [Saved] private Color[] _colors = [];
    private readonly List<Particle> _particles = [];
    private Bounds _bounds;
    private Vector3 _lastPosition;
    private float _time;
    private float _owed;
    private int _burstsDone;

    /// <summary>The seconds for which it emits, or between the bursts of a loop.</summary>
    [Saved] public float Duration { get; set; } = 1f;

    /// <summary>Whether it starts again after each <see cref="Duration"/>, with a new burst, until stopped.</summary>
    [Saved] public bool Loops { get; set; }

    /// <summary>Particles a second.</summary>
    [Saved] public float Rate { get; set; }

    /// <summary>Of the disc in which particles are born.</summary>
    [Saved] public float Radius { get; set; }

    /// <summary>A particle's colour over its life, 0 to 1; by default white, fading in the last 40%.</summary>
    [Saved] public Gradient ColorOverLife { get; set; } = new([(0.6f, Color.White), (1f, Color.White with { A = 0f })]);

    /// <summary>With this, each particle takes its own blend of the two gradients.</summary>
    [Saved] public Gradient? OtherColorOverLife { get; set; }

    /// <summary>Whether it gives off particles now; it stops by itself at the end of a run that does not loop.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits or any of its particles is still alive.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>How many of its particles are alive, at most a thousand.</summary>
    public int Count => _particles.Count;

    /// <summary>The box around its particles as of the last frame.</summary>
    public override Bounds LocalBounds => _bounds;

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play() => ForBranch(static emitter => emitter.Begin());

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop() => ForBranch(static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the particles; emitting goes on.</summary>
    public void Clear() => ForBranch(static emitter => emitter._particles.Clear());

    /// <summary>Starts emitting, when it plays by itself.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_playsAutomatically)
        {
            Begin();
        }
    }

    /// <summary>Removes its particles and stops emitting.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _particles.Clear();
        IsEmitting = false;
    }

    /// <summary>Moves the particles on by the frame's scaled time, gives off new ones and measures their box.</summary>
    protected override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        var drift = _leavesTrail ? Transform.InverseTransformPoint(_lastPosition).XY : Vector2.Zero;
        _lastPosition = Transform.Position;
        Move(Time.Delta, drift);
        Emit(Time.Delta);
        MeasureBounds();
    }

    /// <summary>Readies the page that each of its sprites is drawn from, as particles may be given off at any moment.</summary>
    internal override bool PrepareAhead(float pixelsPerUnit)
    {
        var (isReady, largest) = (true, LargestOnScreen(pixelsPerUnit));
        foreach (var sprite in _sprites)
        {
            isReady &= Graphics.Prepare(PageOf(sprite, largest).Texture);
        }

        return isReady;
    }

    /// <summary>
    /// Draws each particle from the plainest page that its largest size still needs. A particle whose page is not on the
    /// card yet waits for it, as a frame should not stop for a speck that lives a second.
    /// </summary>
    protected override void Draw(DrawList list)
    {
        var largest = LargestOnScreen(list.PixelsPerUnit);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var page = PageOf(particle.Sprite, largest);
            if (!Graphics.Prepare(page.Texture))
            {
                continue;
            }

            var ratio = particle.Age / particle.Life;
            var color = ColorOverLife.Evaluate(ratio);
            color = OtherColorOverLife is null ? color : Color.Lerp(color, OtherColorOverLife.Evaluate(ratio), particle.Character);
            var rect = page.LocalRect;
            var heading = _facesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0f;
            var placement = Matrix3x2.CreateScale(SizeOf(particle) / MathF.Max(rect.Width, rect.Height))
                * Matrix3x2.CreateRotation(particle.Angle * Maths.DegreesToRadians + heading)
                * Matrix3x2.CreateTranslation(particle.Position);
            list.Use(DrawnMaterial, new Matrix4x4(placement) * Transform.LocalToWorld, page.Texture);
            list.AddRect(rect, page.UvRect, color * particle.Color);
        }
    }

    /// <summary>The page of a sprite that gives a pixel to each of the screen's where a particle is that many pixels across.</summary>
    private static Sprite PageOf(Sprite sprite, float screenPixels)
    {
        var rect = sprite.LocalRect;
        return sprite.SharpEnoughFor(screenPixels / MathF.Max(rect.Width, rect.Height));
    }

    private static T Pick<T>(T[] choices, T otherwise) => choices.Length > 0 ? choices[s_random.Range(0, choices.Length)] : otherwise;

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f));

    private void ForBranch(Action<ParticleEmitter> action)
    {
        using var lease = ListPool<ParticleEmitter>.Rent(out var emitters);
        SceneObject.GetComponentsInChildren(emitters);
        emitters.ForEach(action);
    }

    private void Begin()
    {
        if (IsEmitting)
        {
            return;
        }

        (IsEmitting, _time, _owed, _burstsDone, _lastPosition) = (true, -_delay, 0f, 0, Transform.Position);
        const float Stride = 0.1f;
        for (var time = 0f; _startsFull && time < _life.Max; time += Stride)
        {
            Move(Stride, Vector2.Zero);
            Emit(Stride);
        }
    }

    private void Emit(float seconds)
    {
        if (!IsEmitting || (_time += seconds) <= 0f)
        {
            return;
        }

        _owed += Rate * seconds;
        if (_burstsDone == 0 || (Loops && _time > _burstsDone * Duration))
        {
            _burstsDone++;
            _owed += _burst;
        }

        for (; _owed >= 1f; _owed--)
        {
            if (Count < MostParticles)
            {
                _particles.Add(NewParticle());
            }
        }

        IsEmitting = Loops || _time < Duration;
    }

    private Particle NewParticle()
    {
        var heading = Heading(_direction + _spread * s_random.Range(-0.5f, 0.5f));

        // A full circle flies outwards from where each is born; a jet may start anywhere in the disc.
        var side = _spread >= 360f ? heading : Heading(s_random.Range(0f, 360f));
        return new Particle
        {
            Position = side * Radius * (_fromEdge ? 1f : MathF.Sqrt(s_random.NextValue()))
                + _box * new Vector2(s_random.Range(-0.5f, 0.5f), s_random.Range(-0.5f, 0.5f)),
            Velocity = heading * _speed.Draw(ref s_random),
            Life = MathF.Max(_life.Draw(ref s_random), Time.Step),
            Size = _size.Draw(ref s_random),
            Angle = _angle.Draw(ref s_random),
            Spin = _spin.Draw(ref s_random),
            Color = Pick(_colors, Color.White),
            Sprite = Pick(_sprites, SoftDot.Sprite),
            Character = s_random.NextValue(),
        };
    }

    private void Move(float seconds, Vector2 drift)
    {
        var keptSpeed = MathF.Exp(-_drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var sway = _sway * float.SinPi(particle.Age + 2f * particle.Character);
            particle.Velocity = particle.Velocity * keptSpeed - Vector2.UnitY * (_gravity * seconds);
            particle.Position += drift + (particle.Velocity + Vector2.UnitX * sway) * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private float SizeOf(in Particle particle)
    {
        var last = _sizeOverLife.Length - 1;
        var place = particle.Age / particle.Life * last;
        var index = (int)place;
        return particle.Size * (last < 0 ? 1f : float.Lerp(_sizeOverLife[index], _sizeOverLife[Math.Min(index + 1, last)], place - index));
    }

    /// <summary>The screen pixels across that a particle covers at its largest, where a world unit covers that many.</summary>
    private float LargestOnScreen(float pixelsPerUnit)
    {
        var grown = _sizeOverLife.Length == 0 ? 1f : 0f;
        foreach (var factor in _sizeOverLife)
        {
            grown = MathF.Max(grown, MathF.Abs(factor));
        }

        var size = MathF.Max(MathF.Abs(_size.Min), MathF.Abs(_size.Max));
        return DrawList.PixelsPerUnitIn(Transform.LocalToWorld, pixelsPerUnit) * size * grown;
    }

    private void MeasureBounds()
    {
        _bounds = default;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            _bounds.Encapsulate(new Bounds(new Vector3(particle.Position, 0f), new Vector3(2f, 2f, 0f) * SizeOf(particle)));
        }
    }
}
