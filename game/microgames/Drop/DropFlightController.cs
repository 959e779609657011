using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The carrier's flight to and fro above the obstacle, along a sine, slowing in the middle where the ring glows.</summary>
public class DropFlightController : Subject
{
    public const float NO_SLOWDOWN_HINT_INTERVAL = 7.5f;

    public static readonly Vector3 FLIP_VECTOR = new(-1f, 1f, 1f);

    protected Action? m_OnEnterSlowdown;
    protected Zibbet? m_Zibbet;
    protected Vector3 m_LeftPosition;
    protected Vector3 m_RightPosition;
    protected float m_LeftSlowdownPoint;
    protected float m_RightSlowdownPoint;
    protected float m_PreviousFlightRatio;
    protected float m_FlightRatio = 0.5f;
    protected float m_TotalDisplacement;
    protected float m_SpeedRatio;
    protected float m_Speed;
    protected bool m_IsGoingRight = true;
    protected bool m_CanMove;
    protected bool m_IsInSlowdown;
    protected Timer m_HintTimer = new(NO_SLOWDOWN_HINT_INTERVAL);

    /// <summary>Radians of the sine a second at the ends of the flight.</summary>
    [Saved] public float m_TopSpeed { get; set; } = 2f;

    /// <summary>Added to the speed every frame while there is no slowdown.</summary>
    [Saved] public float m_Accel { get; set; } = 0.3f;

    /// <summary>The speed in the slowdown zone is the top speed divided by this.</summary>
    [Saved] public float m_SlowdownRate { get; set; } = 2f;

    [Saved] public DropGlowHint? m_GlowHint { get; set; }

    [Saved] public AudioClip? m_FlyLeftRightSFXStart { get; set; }

    [Saved] public AudioClip? m_FlyLeftRightSFXLoop { get; set; }

    [Saved] public AudioClip? m_FlyLeftRightSFXEnd { get; set; }

    /// <summary>The share of the flight's width that the slowdown zone takes, in its middle.</summary>
    [Saved] public float m_PercentageSlow { get; set; } = 0.4f;

    [Saved] public bool m_UseSlowdown { get; set; }

    public bool IsGoingRight => m_IsGoingRight;

    public bool UseSlowdown
    {
        get => m_UseSlowdown;
        set => m_UseSlowdown = value;
    }

    public float Speed => m_Speed;

    public bool IsInSlowdown => m_IsInSlowdown;

    public bool CanMove => m_CanMove;

    public void Initialize(Zibbet? character, Vector3 leftPosition, Vector3 rightPosition, Action? onEnterSlowdown)
    {
        (m_Zibbet, m_LeftPosition, m_RightPosition, m_OnEnterSlowdown) = (character, leftPosition, rightPosition, onEnterSlowdown);
        m_PreviousFlightRatio = m_FlightRatio;
        if (character.Exists())
        {
            m_GlowHint.OrNull()?.Initialize(character.Transform);
        }

        var slowHalf = (rightPosition.X - leftPosition.X) * (1f - m_PercentageSlow) * 0.5f;
        (m_LeftSlowdownPoint, m_RightSlowdownPoint) = (leftPosition.X + slowHalf, rightPosition.X - slowHalf);

        // Read before the microgame sets the skin's wish: a flight without slowdown signals an entry every few seconds instead.
        if (!m_UseSlowdown)
        {
            m_HintTimer.OnDone = OnHintTimerDone;
            m_HintTimer.Start();
        }
    }

    public void StartFlying()
    {
        if (m_Zibbet.Exists())
        {
            var scale = m_Zibbet.Transform.LocalScale;
            m_Zibbet.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) };
        }

        m_CanMove = true;
        if (m_FlyLeftRightSFXLoop is { } loop && AudioManager.Instance is { } audio && !audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.PlayLoopingSFX(loop.Name, m_FlyLeftRightSFXStart, loop, m_FlyLeftRightSFXEnd, 1f, fadeIn: false);
        }
    }

    public void StopFlying()
    {
        m_CanMove = false;
        if (m_GlowHint.Exists())
        {
            m_GlowHint.Disable();
            m_GlowHint.Transform.SetParent(Transform, keepWorldPose: false);
        }

        StopFlyingSound();
    }

    /// <summary>The flight's speed law: slow through the middle, quickening linearly to the top speed at the ends.</summary>
    public void UpdateSpeedRatio()
    {
        if (!m_UseSlowdown)
        {
            m_Speed = MathF.Min(m_Speed + m_Accel, m_TopSpeed);
            m_HintTimer.Update();
            return;
        }

        var x = m_Zibbet.Exists() ? m_Zibbet.Transform.Position.X : m_LeftPosition.X;
        float ratio;
        if (x < m_LeftSlowdownPoint)
        {
            ratio = 1f - (x - m_LeftPosition.X) / (m_LeftSlowdownPoint - m_LeftPosition.X);
            m_IsInSlowdown = false;
        }
        else if (x > m_RightSlowdownPoint)
        {
            ratio = (x - m_RightSlowdownPoint) / (m_RightPosition.X - m_RightSlowdownPoint);
            m_IsInSlowdown = false;
        }
        else
        {
            ratio = 0f;
            if (!m_IsInSlowdown)
            {
                m_OnEnterSlowdown?.Invoke();
            }

            m_IsInSlowdown = true;
        }

        // A flight of no width has no sides: NaN would otherwise stall it for good.
        m_SpeedRatio = float.IsNaN(ratio) ? 0f : Math.Clamp(ratio, 0f, 1f);
        var slow = m_TopSpeed / m_SlowdownRate;
        m_Speed = slow + (m_TopSpeed - slow) * m_SpeedRatio;
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused || !m_CanMove || !m_Zibbet.Exists())
        {
            return;
        }

        UpdateSpeedRatio();
        m_TotalDisplacement += Time.Delta * m_Speed;
        m_FlightRatio = (MathF.Sin(m_TotalDisplacement) + 1f) / 2f;
        if ((m_FlightRatio > m_PreviousFlightRatio && !m_IsGoingRight) || (m_FlightRatio < m_PreviousFlightRatio && m_IsGoingRight))
        {
            m_Zibbet.Transform.LocalScale *= FLIP_VECTOR;
            m_IsGoingRight = !m_IsGoingRight;
        }

        m_PreviousFlightRatio = m_FlightRatio;
        UpdateGlow();
        m_Zibbet.Transform.Position = Vector3.Lerp(m_LeftPosition, m_RightPosition, Math.Clamp(m_FlightRatio, 0f, 1f));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopFlyingSound();
    }

    private void UpdateGlow()
    {
        if (!m_GlowHint.Exists())
        {
            return;
        }

        if (m_IsInSlowdown && !m_GlowHint.IsVisible)
        {
            m_GlowHint.Show();
        }
        else if (!m_IsInSlowdown && m_GlowHint.IsVisible)
        {
            m_GlowHint.Hide();
        }
    }

    /// <summary>An entry into the slowdown, for a flight that has none: every few seconds.</summary>
    private void OnHintTimerDone()
    {
        m_HintTimer.Start();
        m_OnEnterSlowdown?.Invoke();
    }

    private void StopFlyingSound()
    {
        if (m_FlyLeftRightSFXLoop is { } loop && AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.StopLoopingSFX(loop.Name, fadeOut: true);
        }
    }
}
