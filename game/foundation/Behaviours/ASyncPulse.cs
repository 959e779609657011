namespace SundrelQuest;

/// <summary>A pulse out of step with its neighbours: a random phase and a slightly different speed.</summary>
public class ASyncPulse : Pulse
{
    public override bool IsEnabled
    {
        get => m_IsEnabled;
        set
        {
            m_Timer = 0f;
            m_IsEnabled = value;
            if (value)
            {
                m_Timer = Rng.Range(0f, 10f);
                UpdatePulse();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Timer = Rng.Range(0f, 1f);
        m_Speed *= Rng.Range(0.95f, 1.05f);
    }
}
