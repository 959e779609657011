namespace SundrelQuest;

/// <summary>A number that a clip writes over time, read by code that wants a curve drawn by hand.</summary>
public class AnimationValueWrapper : Component
{
    private float m_Length;
    private float m_Elapsed;
    private bool m_IsRunningWithoutClip;

    /// <summary>Written by the clips; without its clip it runs straight from 0 to 1 over the length asked for.</summary>
    [Saved] public float FloatValue { get; set; }

    [Saved] public ClipPlayer? m_Animation { get; set; }

    /// <summary>Plays the clip from its start; a clip the player lacks changes nothing.</summary>
    public void Play(string animationName)
    {
        if (m_Animation?[animationName] is { } state)
        {
            state.Time = 0f;
            m_Animation.Play(animationName);
        }
    }

    /// <summary>Plays the clip stretched or squeezed to last the given seconds; a length of 0 or less ends at once, at 1.</summary>
    public void Play(string animationName, float animationLength)
    {
        if (animationLength <= 0f)
        {
            (m_IsRunningWithoutClip, FloatValue) = (false, 1f);
            return;
        }

        if (m_Animation?[animationName] is { } state)
        {
            state.Speed = state.Length / animationLength;
            Play(animationName);
            return;
        }

        (m_Length, m_Elapsed, m_IsRunningWithoutClip, FloatValue) = (animationLength, 0f, true, 0f);
    }

    protected override void OnFrame()
    {
        if (!m_IsRunningWithoutClip || PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_Elapsed += Time.Delta;
        FloatValue = Maths.Clamp01(m_Elapsed / m_Length);
        m_IsRunningWithoutClip = FloatValue < 1f;
    }
}
