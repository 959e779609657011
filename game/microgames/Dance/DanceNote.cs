using Tolvo.Audio;
using Tolvo.Curves;
using Tolvo.Sprites;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>A music note of the dance: it sways and pulses, drifts along a path or pops up in place, and bursts when tapped.</summary>
public class DanceNote : Component, IContentChecked
{
    public const float MIN_ROTATION_Z = -30f;
    public const float MAX_ROTATION_Z = 30f;
    public const float MAX_SCALE = 1.2f;
    public const float MIN_SCALE = 0.8f;
    public const float ROTATION_SPEED = 3f;
    public const float SCALE_SPEED = 3f;
    public const float TIME_FORE_SCALE_UP = 0.5f;
    public const float DEFAULT_MOVE_SPEED = 300f;
    public const float BEZIER_RATIO = 0.01f;
    public const string KEY_MOVE_SPEED = "Microgame_Dance_NoteMoveSpeed";
    public const string PUSHED_SPRITE_SUFFIX = "Pushed";

    /// <summary>How far inside the screen's edges a note must be to be pointed at, as a share of the screen.</summary>
    public const float IN_VIEW_MARGIN = 0.08f;

    private readonly Timer m_DelayTimer = new() { IsHandlingPauseManager = true };
    private Action<DanceNote>? m_OnNoteTapped;
    private Vector3 m_InitialPosition;
    private float m_RotationStartTime;
    private float m_ScaleStartTime;
    private float m_SineXOffset;
    private Tween? m_Motion;

    /// <summary>Whether the note waits where it is for the child, under the hand.</summary>
    private bool m_IsHeld;

    /// <summary>The note's own clock, which stands still while the game is paused so that the swaying does too.</summary>
    private float m_Clock;

    /// <summary>Where a note stands in its life.</summary>
    public enum eState
    {
        HIDDEN = 0,
        GROWING = 1,
        IDLE = 2,
    }

    [Saved] public UIButton? Button { get; set; }

    /// <summary>The note shapes; one is shown at random each time the note appears.</summary>
    [Saved] public List<SceneObject> NoteSprites { get; set; } = [];

    [Saved] public float FadeDuration { get; set; } = 0.3f;

    [Saved] public Ease FadeEaseType { get; set; } = Ease.InQuad;

    /// <summary>The sprites that fade and take the pushed look.</summary>
    [Saved] public List<TolvoSprite> Sprites { get; set; } = [];

    [Saved] public DanceNoteGlowEffect? GlowEffect { get; set; }

    /// <summary>The trail the note leaves while it shows.</summary>
    [Saved] public ParticleEmitter? ParticleSystem { get; set; }

    [Saved] public ParticleEmitter? ExplosionParticle { get; set; }

    [Saved] public AudioClip? TapSFX { get; set; }

    /// <summary>In units a second along a path, unless the configuration says otherwise.</summary>
    [Saved] public float MoveSpeed { get; set; } = DEFAULT_MOVE_SPEED;

    public eState State { get; private set; }

    /// <summary>Whether the note shows well inside the screen, where a child can reach it.</summary>
    public bool IsInView =>
        State != eState.HIDDEN && Camera.Main is { } camera && camera.WorldToViewportPoint(Transform.Position) is var point
        && point.X is > IN_VIEW_MARGIN and < 1f - IN_VIEW_MARGIN && point.Y is > IN_VIEW_MARGIN and < 1f - IN_VIEW_MARGIN;

    /// <summary>The path the note travels, handed a new one each time it reaches the end.</summary>
    public BezierPath? Path { get; set; }

    public event Action<DanceNote>? OnPathCompleted;

    /// <summary>Reads its speed, remembers its place and hides until a round shows it.</summary>
    public void Initialize(Action<DanceNote>? onNoteTapped)
    {
        var configured = ConfigurationManager.Instance.GetFloatValue(KEY_MOVE_SPEED, MoveSpeed);
        MoveSpeed = configured > 0f ? configured : MoveSpeed;
        m_OnNoteTapped = onNoteTapped;
        m_InitialPosition = Transform.Position;
        if (Button.OrNull() is { } button)
        {
            button.ButtonDownResponse -= OnButtonDown;
            button.ButtonDownResponse += OnButtonDown;
        }

        Hide();
        m_DelayTimer.OnDone = Show;
        m_SineXOffset = Rng.Range(0f, 2f * MathF.PI);
    }

    public void Hide()
    {
        Tweens.Kill(Transform);
        State = eState.HIDDEN;
        if (Button.OrNull() is { } button)
        {
            button.CancelButton();
            button.SceneObject.SetActive(false);
        }

        Transform.Position = m_InitialPosition;
    }

    /// <summary>Shows the note on a path after a delay; without a path it pops up where it was made.</summary>
    public void Show(BezierPath? path, float delay)
    {
        Path = path;
        if (delay > 0f)
        {
            m_DelayTimer.Start(delay);
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        ExplosionParticle.OrNull()?.Stop();
        SetPushed(false);
        SetAlpha(1f);
        GlowEffect.OrNull()?.Reset();
        ShowRandomShape();
        m_RotationStartTime = m_Clock;
        if (Button.OrNull() is { } button)
        {
            button.SceneObject.SetActive(true);
            button.IsEnabled = true;
        }

        var points = GenericFunctions.SamplePath(Path, BEZIER_RATIO);
        if (points.Count == 0)
        {
            Grow();
        }
        else
        {
            Travel(points);
        }

        ParticleSystem.OrNull()?.Play();
    }

    /// <summary>Stops the note on its way while the hand points at it, so that a child can copy the tap where it is.</summary>
    public void HoldStill()
    {
        m_IsHeld = true;
        HoldMotion();
    }

    /// <summary>Fades the note's sprites out, from fully seen to gone.</summary>
    public Tween FadeOut(float duration, Ease easeType, Action? onComplete) =>
        Tween.Value(1f, 0f, duration, SetAlpha).Eased(easeType).For(this).WhenDone(onComplete);

    public IEnumerable<ContentException> FindProblems()
    {
        if (MoveSpeed <= 0f)
        {
            yield return new ContentException(Source, $"The note {Name} needs a move speed above 0, in units a second.");
        }
    }

    protected override void OnFrame()
    {
        m_DelayTimer.Update();
        HoldMotion();
        if (PauseManager.Instance.IsPaused || State == eState.HIDDEN)
        {
            return;
        }

        m_Clock += Time.Delta;
        var rotationRatio = (MathF.Sin(m_SineXOffset + (m_Clock - m_RotationStartTime) * ROTATION_SPEED) + 1f) / 2f;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = MIN_ROTATION_Z + (MAX_ROTATION_Z - MIN_ROTATION_Z) * rotationRatio };
        if (State == eState.IDLE)
        {
            var scaleRatio = (MathF.Sin((m_Clock - m_ScaleStartTime) * SCALE_SPEED) + 1f) / 2f;
            var scale = MIN_SCALE + (MAX_SCALE - MIN_SCALE) * scaleRatio;
            Transform.LocalScale = Transform.LocalScale with { X = scale, Y = scale };
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_DelayTimer.OnDone = null;
        if (Button.OrNull() is { } button)
        {
            button.ButtonDownResponse -= OnButtonDown;
        }
    }

    /// <summary>The note's growing or drifting waits while the game is paused or the hand points at it.</summary>
    private void HoldMotion()
    {
        if (m_Motion is { IsAlive: true } motion)
        {
            motion.IsPaused = m_IsHeld || PauseManager.Instance.IsPaused;
        }
    }

    private void Grow()
    {
        State = eState.GROWING;
        Transform.LocalScale = Vector3.Zero;
        m_ScaleStartTime = m_Clock;
        m_IsHeld = false;
        m_Motion = Transform.ScaleTo(Vector3.One, TIME_FORE_SCALE_UP).WhenDone(() => State = eState.IDLE);
    }

    /// <summary>Jumps to the path's start and drifts along it at the note's speed, in front of whatever holds it.</summary>
    private void Travel(List<Vector3> points)
    {
        var depth = Transform.Parent?.Position.Z ?? Transform.Position.Z;
        var flat = points.ConvertAll(point => point with { Z = depth });
        Transform.Position = flat[0];
        Transform.LocalScale = Vector3.One;
        m_ScaleStartTime = m_Clock;
        State = eState.IDLE;
        m_IsHeld = false;
        m_Motion = Transform.MoveAlong(flat, MoveSpeed).BySpeed().WhenDone(OnPathDone);
    }

    /// <summary>The controller hands out a new path, and the note starts over on it until it is tapped.</summary>
    private void OnPathDone()
    {
        OnPathCompleted?.Invoke(this);
        Show();
    }

    private void OnButtonDown()
    {
        if (State == eState.HIDDEN)
        {
            return;
        }

        GlowEffect.OrNull()?.Play();
        if (Button.OrNull() is { } button)
        {
            button.IsEnabled = false;
        }

        SetPushed(true);
        Tweens.Kill(Transform);
        ParticleSystem.OrNull()?.Stop();
        ExplosionParticle.OrNull()?.Play();
        FadeOut(FadeDuration, FadeEaseType, OnFadeOutComplete);
        AudioManager.Instance?.PlaySFX(TapSFX);
    }

    private void OnFadeOutComplete()
    {
        Hide();
        m_OnNoteTapped?.Invoke(this);
    }

    private void ShowRandomShape()
    {
        var shapes = NoteSprites.FindAll(shape => shape.Exists());
        var chosen = shapes.Count > 0 ? shapes[Rng.Range(0, shapes.Count)] : null;
        foreach (var shape in shapes)
        {
            shape.SetActive(shape == chosen);
        }
    }

    private void SetAlpha(float alpha)
    {
        foreach (var sprite in Sprites.Where(sprite => sprite.Exists()))
        {
            sprite.Alpha = alpha;
        }
    }

    /// <summary>The pushed look is the same sprite name with its suffix.</summary>
    private void SetPushed(bool pushed)
    {
        foreach (var sprite in Sprites.Where(sprite => sprite.Exists() && !string.IsNullOrEmpty(sprite.CurrentSprite)))
        {
            var name = sprite.CurrentSprite!;
            var isPushed = name.EndsWith(PUSHED_SPRITE_SUFFIX, StringComparison.Ordinal);
            if (pushed && !isPushed)
            {
                sprite.SwitchSprite(name + PUSHED_SPRITE_SUFFIX);
            }
            else if (!pushed && isPushed)
            {
                sprite.SwitchSprite(name[..^PUSHED_SPRITE_SUFFIX.Length]);
            }
        }
    }
}
