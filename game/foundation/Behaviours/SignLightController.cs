namespace SundrelQuest;

/// <summary>The lights of a shop sign: even and odd ones take turns.</summary>
/// <remarks>
/// The lights fade in the sign's own frame hook, from the colours they had when the turn began: a street of signs would
/// otherwise start a routine for every bulb twice a second.
/// </remarks>
public class SignLightController : Component
{
    private readonly Timer m_FlashTimer = new();
    private readonly List<Color> m_FadeStarts = [];
    private bool m_FadesInEven;
    private float m_FadeRatio = 1f;

    [Saved] public List<Renderer> m_Lights { get; set; } = [];

    [Saved] public float m_FlashTime { get; set; } = 0.5f;

    [Saved] public bool m_FlashEvenIndices { get; set; } = true;

    private float FadeTime => m_FlashTime * 0.5f;

    /// <summary>Starts a turn: the lights of one parity fade in over half the flash time, the others out.</summary>
    public void FlashLights()
    {
        m_FadeStarts.Clear();
        foreach (var light in m_Lights)
        {
            m_FadeStarts.Add(light.Exists() ? light.Material.Color : Color.White);
        }

        (m_FadesInEven, m_FadeRatio) = (m_FlashEvenIndices, FadeTime > 0f ? 0f : 1f);
        ShowFade();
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
        if (!SceneObject.IsActiveSelf)
        {
            return;
        }

        // The turn that the timer may start now shows its first step in this frame, as it begins.
        var isFading = m_FadeRatio < 1f;
        m_FlashTimer.Update();
        if (isFading && m_FadeRatio < 1f && !PauseManager.Instance.IsPaused)
        {
            m_FadeRatio = MathF.Min(m_FadeRatio + Time.Delta / FadeTime, 1f);
            ShowFade();
        }
    }

    private void ShowFade()
    {
        for (var i = 0; i < m_Lights.Count && i < m_FadeStarts.Count; i++)
        {
            var start = m_FadeStarts[i];
            var target = start with { A = (i % 2 == 0) == m_FadesInEven ? 1f : 0f };
            if (m_FadeRatio < 1f)
            {
                GenericFunctions.AdjustColor(m_Lights[i], start, target, m_FadeRatio);
            }
            else if (m_Lights[i].Exists())
            {
                // The turn ends on its colour exactly, whatever the last step's rounding.
                m_Lights[i].Material.Color = target;
            }
        }
    }
}
