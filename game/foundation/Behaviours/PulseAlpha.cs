/*
 * Drives the alpha of a renderer's material along a sine wave between m_MinAlpha and m_MaxAlpha.
 * OnCreate stores the material's colour before it sets IsEnabled, because the setter already
 * writes a colour built from the stored one. After that OnFrame advances the phase while neither
 * the game nor this component is paused.
 */
namespace SundrelQuest;

/// <summary>Makes a renderer's opacity breathe; a freshly enabled glow starts near its faintest.</summary>
public class PulseAlpha : Component
{
    /// <summary>
    /// At phase 0 the wave is (sin(-1.5) + 1) / 2, about 0.001, so the alpha starts almost at
    /// m_MinAlpha.
    /// </summary>
    private const float PhaseOffset = 1.5f;

    private Renderer? m_Renderer;
    private Color m_MaterialColor = Color.White;
    private float m_Timer;
    private bool m_IsEnabled;

    [Saved] public bool m_PlayOnCreation { get; set; }

    [Saved] public float m_DisabledAlpha { get; set; }

    [Saved] public float m_MinAlpha { get; set; }

    [Saved] public float m_MaxAlpha { get; set; } = 1f;

    [Saved] public float m_Speed { get; set; } = 1f;

    public bool IsPaused { get; set; }

    /// <summary>May change at any time; the phase goes on from where it is.</summary>
    public float Speed
    {
        get => m_Speed;
        set => m_Speed = value;
    }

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
            else
            {
                // Only the stored alpha changes, and UpdatePulse replaces that on each step, so
                // m_DisabledAlpha has no effect on a later glow.
                m_MaterialColor = m_MaterialColor with { A = m_DisabledAlpha };
                if (m_Renderer.Exists())
                {
                    m_Renderer.Material.Color = m_MaterialColor;
                }
            }
        }
    }

    protected override void OnCreate()
    {
        m_Renderer = GetComponent<Renderer>();
        if (m_Renderer.Exists())
        {
            m_MaterialColor = m_Renderer.Material.Color;
        }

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
        if (!m_Renderer.Exists())
        {
            return;
        }

        // The speed is in radians a second: at 1, a full breath takes about 6.28 seconds.
        m_Timer += Time.Delta * m_Speed;
        var alpha = m_MinAlpha + (m_MaxAlpha - m_MinAlpha) * Maths.Clamp01((MathF.Sin(m_Timer - PhaseOffset) + 1f) / 2f);
        m_Renderer.Material.Color = m_MaterialColor with { A = alpha };
    }
}
