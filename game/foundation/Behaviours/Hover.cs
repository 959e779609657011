namespace SundrelQuest;

/// <summary>Bobs its object up and down. Each step adds its offset to the height, so the bob is the running sum of the steps.</summary>
public class Hover : Component
{
    protected float m_FloatTimer;
    protected float m_FloatOffset;
    private bool m_IsHovering;

    [Saved] public float m_FloatIntensity { get; set; } = 0.2f;

    [Saved] public float m_FloatSpeed { get; set; } = 1f;

    [Saved] public float m_OffsetTime { get; set; }

    [Saved] public bool m_PlayOnCreation { get; set; }

    public float FloatIntensity
    {
        get => m_FloatIntensity;
        set => m_FloatIntensity = value;
    }

    public float FloatSpeed
    {
        get => m_FloatSpeed;
        set => m_FloatSpeed = value;
    }

    /// <summary>Starting runs one step at once; stopping leaves the object where it is.</summary>
    public bool IsHovering
    {
        get => m_IsHovering;
        set
        {
            m_IsHovering = value;
            if (value)
            {
                UpdateHover();
            }
        }
    }

    protected override void OnCreate()
    {
        m_FloatTimer = m_OffsetTime;
        if (m_PlayOnCreation)
        {
            IsHovering = true;
        }
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_FloatTimer += Time.Delta * m_FloatSpeed;
        if (SceneObject.IsActiveSelf && m_IsHovering)
        {
            UpdateHover();
        }
    }

    protected virtual void UpdateHover()
    {
        m_FloatOffset = MathF.Sin(m_FloatTimer) * m_FloatIntensity;
        Raise(m_FloatOffset);
    }

    protected void Raise(float offset) => Transform.Position += new Vector3(0f, offset, 0f);
}
