namespace SundrelQuest;

/// <summary>The lights of a shop sign: even and odd ones take turns.</summary>
public class SignLightController : Component
{
    private readonly Timer m_FlashTimer = new();

    [Saved] public List<Renderer> m_Lights { get; set; } = [];

    [Saved] public float m_FlashTime { get; set; } = 0.5f;

    [Saved] public bool m_FlashEvenIndices { get; set; } = true;

    public void FlashLights()
    {
        for (var i = 0; i < m_Lights.Count; i++)
        {
            var alpha = (i % 2 == 0) == m_FlashEvenIndices ? 1f : 0f;
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(m_Lights[i], alpha, m_FlashTime * 0.5f));
        }

        m_FlashEvenIndices = !m_FlashEvenIndices;
        m_FlashTimer.Start(m_FlashTime);
    }

    protected override void OnCreate()
    {
        m_FlashTimer.OnDone += FlashLights;
        m_FlashTimer.Start(m_FlashTime);
    }

    protected override void OnFrame()
    {
        if (SceneObject.IsActiveSelf)
        {
            m_FlashTimer.Update();
        }
    }
}
