namespace SundrelQuest;

/// <summary>Speed lines that flicker by switching their renderers on and off 24 times a second, until switched off.</summary>
public class SpeedLineEffect : Component
{
    public const float BG_EFFECT_FREQ = 24f;

    private float m_Timer = -1f;

    [Saved] public List<Renderer> m_BackgroundEffects { get; set; } = [];

    /// <summary>Starts the flicker, or restarts its step.</summary>
    public void Play() => m_Timer = 0f;

    protected override void OnFrame()
    {
        if (m_Timer < 0f)
        {
            return;
        }

        m_Timer += Time.Delta;
        if (m_Timer >= 1f / BG_EFFECT_FREQ)
        {
            m_BackgroundEffects.ForEach(renderer => renderer.Enabled = !renderer.Enabled);
            m_Timer = 0f;
        }
    }
}
