namespace SundrelQuest;

/// <summary>The fleeing thief's bob, whose strength and speed follow how fast the chase goes.</summary>
public class ChaseHover : Hover
{
    private float m_Ratio = 0.5f;

    [Saved] public float m_MinFloatIntesnity { get; set; } = 0.5f;

    [Saved] public float m_MaxFloatIntesnity { get; set; } = 1.5f;

    [Saved] public float m_MinFloatSpeed { get; set; } = 0.5f;

    [Saved] public float m_MaxFloatSpeed { get; set; } = 1.5f;

    public float MinFloatIntensity => m_MinFloatIntesnity;

    public float MaxFloatIntesnity => m_MaxFloatIntesnity;

    public float MinFloatSpeed => m_MinFloatSpeed;

    public float MaxFloatSpeed => m_MaxFloatSpeed;

    /// <summary>0 bobs strongest and slowest, 1 weakest and fastest; the value is kept as given.</summary>
    public float Ratio
    {
        get => m_Ratio;
        set
        {
            m_Ratio = value;
            var r = Maths.Clamp01(value);
            m_FloatIntensity = m_MaxFloatIntesnity + r * (m_MinFloatIntesnity - m_MaxFloatIntesnity);
            m_FloatSpeed = m_MinFloatSpeed + r * (m_MaxFloatSpeed - m_MinFloatSpeed);
        }
    }

    protected override void UpdateHover()
    {
        // A second advance on top of the frame's, so the phase runs twice as fast while hovering.
        m_FloatTimer += Time.Delta * m_FloatSpeed;
        m_FloatOffset = m_FloatIntensity * MathF.Sin(m_FloatTimer);
        Raise(m_FloatOffset);
    }
}
