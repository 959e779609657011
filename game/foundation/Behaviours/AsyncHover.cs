namespace SundrelQuest;

/// <summary>A bob of random strength and speed, so that neighbours do not move together.</summary>
public class AsyncHover : Hover
{
    [Saved] public float m_MinFloatIntensity { get; set; } = 0.5f;

    [Saved] public float m_MaxFloatIntensity { get; set; } = 1.5f;

    [Saved] public float m_MinFloatSpeed { get; set; } = 1f;

    [Saved] public float m_MaxFloatSpeed { get; set; } = 2f;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_FloatIntensity = Rng.Range(m_MinFloatIntensity, m_MaxFloatIntensity);
        m_FloatSpeed = Rng.Range(m_MinFloatSpeed, m_MaxFloatSpeed);
    }
}
