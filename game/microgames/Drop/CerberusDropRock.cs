using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The rock for the three-headed boss: every fall, hit or miss, plays the next of its drop sounds in turn.</summary>
public class CerberusDropRock : DropRock
{
    protected int m_SFXIndex;

    [Saved] public List<AudioClip> m_DropSFX { get; set; } = [];

    public override void OnDropItemComplete(object? parameter)
    {
        base.OnDropItemComplete(parameter);
        if (m_DropSFX.Count == 0)
        {
            return;
        }

        AudioManager.Instance?.PlaySFX(m_DropSFX[m_SFXIndex % m_DropSFX.Count]);
        m_SFXIndex = (m_SFXIndex + 1) % m_DropSFX.Count;
    }
}
