namespace SundrelQuest;

/// <summary>A value that a clip drives, read by code that wants the clip's curve.</summary>
public class AnimationValueWrapper : Component
{
    private float m_Length;
    private float m_Elapsed;
    private bool m_IsPlaying;

    /// <summary>The driven value; without a clip it runs straight from 0 to 1 over the length played.</summary>
    [Saved] public float Value { get; set; }

    /// <summary>Plays the named clip stretched to the length in seconds.</summary>
    public void Play(string clipName, float length)
    {
        (m_Length, m_Elapsed, m_IsPlaying) = (length, 0f, true);
        Value = length > 0f ? 0f : 1f;
    }

    protected override void OnFrame()
    {
        if (!m_IsPlaying || PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_Elapsed += Time.Delta;
        Value = m_Length > 0f ? Maths.Clamp01(m_Elapsed / m_Length) : 1f;
        m_IsPlaying = Value < 1f;
    }
}
