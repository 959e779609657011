namespace SundrelQuest;

/// <summary>Scales its object up and down on a sine wave; z is never touched.</summary>
public class Pulse : Component
{
    protected float m_Timer;
    protected bool m_IsEnabled;

    [Saved] public bool m_PlayOnCreation { get; set; }

    [Saved] public bool m_ResetScaleWhenDisabled { get; set; }

    [Saved] public float m_MinScale { get; set; } = 0.9f;

    [Saved] public float m_MaxScale { get; set; } = 1.2f;

    /// <summary>Radians of phase a second.</summary>
    [Saved] public float m_Speed { get; set; } = 1f;

    public Vector3 m_OriginalScale { get; protected set; }

    /// <summary>A paused pulse keeps its scale and phase.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Switching restarts the phase; switching on takes one step at once.</summary>
    public virtual bool IsEnabled
    {
        get => m_IsEnabled;
        set
        {
            m_Timer = 0f;
            m_IsEnabled = value;
            if (value)
            {
                UpdatePulse();
            }
            else if (m_ResetScaleWhenDisabled)
            {
                Transform.LocalScale = m_OriginalScale;
            }
        }
    }

    protected override void OnCreate()
    {
        m_OriginalScale = Transform.LocalScale;
        IsEnabled = m_PlayOnCreation;
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused && m_IsEnabled && !IsPaused)
        {
            UpdatePulse();
        }
    }

    protected virtual void UpdatePulse()
    {
        m_Timer += Time.Delta * m_Speed;
        var k = m_MinScale + (m_MaxScale - m_MinScale) * Maths.Clamp01((MathF.Sin(m_Timer) + 1f) / 2f);
        Transform.LocalScale = new Vector3(k * m_OriginalScale.X, k * m_OriginalScale.Y, m_OriginalScale.Z);
    }
}
