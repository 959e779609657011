/*
 * Makes the spray flicker by picking a new alpha and scale at random intervals. UpdateWaterSplash
 * sets both and restarts the timer, whose end calls it again, so the loop feeds itself while
 * OnFrame advances the timer. Pause and Resume fade the renderer without touching the stored
 * colour, which is how Resume knows the alpha to return to.
 */
namespace SundrelQuest;

/// <summary>Spray at a waterfall's foot, flickering in size and strength.</summary>
public class WaterfallSplash : Component
{
    private readonly Timer m_Timer = new(0f);
    private Renderer? m_Renderer;
    private Color m_CurrentColor = Color.White;
    private Vector3 m_CurrentScale = Vector3.One;
    private StoppableRoutine? m_FadeRoutine;

    [Saved] public float m_MinAlpha { get; set; }

    [Saved] public float m_MaxAlpha { get; set; } = 1f;

    /// <summary>How far the alpha may move in one step.</summary>
    [Saved] public float m_MaxAlphaGap { get; set; } = 1f;

    [Saved] public float m_MinScale { get; set; }

    [Saved] public float m_MaxScale { get; set; } = 1f;

    [Saved] public float m_MaxScaleGap { get; set; } = 1f;

    [Saved] public float m_MinTime { get; set; }

    [Saved] public float m_MaxTime { get; set; } = 1f;

    public Color CurrentColor => m_CurrentColor;

    /// <summary>Fades the spray out and holds it still.</summary>
    public void Pause(float fadeTime)
    {
        m_Timer.Pause();
        Fade(0f, fadeTime, null);
    }

    /// <summary>Fades the spray back to where it was, then lets it flicker again.</summary>
    public void Resume(float fadeTime)
    {
        if (m_Renderer.Exists())
        {
            // The timer resumes only when the fade ends, so a flicker step does not fight the fade
            // over the alpha.
            Fade(m_CurrentColor.A, fadeTime, m_Timer.Resume);
        }
    }

    protected override void OnCreate()
    {
        m_Renderer = GetComponent<Renderer>();
        // Without a renderer the timer gets no handler and the flicker loop does not begin.
        if (!m_Renderer.Exists())
        {
            return;
        }

        m_CurrentColor = m_Renderer.Material.Color;
        m_CurrentScale = Transform.LocalScale;
        m_Timer.IsHandlingPauseManager = true;
        m_Timer.OnDone = UpdateWaterSplash;
        UpdateWaterSplash();
    }

    protected override void OnFrame() => m_Timer.Update();

    /// <summary>
    /// Moves from current towards value by at most gap: from 0.2 with gap 0.3, a draw of 0.9 gives
    /// 0.5, while a draw of 0.4 is taken as it is.
    /// </summary>
    private static float Limited(float value, float current, float gap) =>
        MathF.Abs(value - current) <= gap ? value : value < current ? current - gap : current + gap;

    private void UpdateWaterSplash()
    {
        var alpha = Limited(Rng.Range(m_MinAlpha, m_MaxAlpha), m_CurrentColor.A, m_MaxAlphaGap);
        m_CurrentColor = m_CurrentColor with { A = alpha };
        m_Renderer!.Material.Color = m_CurrentColor;
        // Only X is compared, since each step makes X and Y equal; a differing Y from the scene is
        // lost at the first step.
        var scale = Limited(Rng.Range(m_MinScale, m_MaxScale), m_CurrentScale.X, m_MaxScaleGap);
        m_CurrentScale = new Vector3(scale, scale, 1f);
        Transform.LocalScale = m_CurrentScale;
        m_Timer.Start(Rng.Range(m_MinTime, m_MaxTime));
    }

    private void Fade(float alpha, float time, Action? onDone)
    {
        // Stopping the old fade also drops its onDone, so a Pause during Resume's fade keeps the
        // timer from starting again.
        m_FadeRoutine?.Stop();
        m_FadeRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(m_Renderer, alpha, time, onDone));
    }
}
