using Tolvo.UI;

namespace SundrelQuest;

/// <summary>A window of the glass room that answers a touch: it rings its own note, gives a little squash and glints.</summary>
public class StainedGlassWindow : UIButton
{
    public const string SHINE_CLIP = "Shine";

    private ClipPlayer? m_Player;
    private ParticleEmitter? m_Glints;

    public override bool OnButtonDown()
    {
        if (!base.OnButtonDown())
        {
            return false;
        }

        m_Player?.Play(SHINE_CLIP);
        m_Glints?.Play();
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Player = GetComponent<ClipPlayer>();
        m_Glints = GetComponentInChildren<ParticleEmitter>(includeInactive: true);
    }
}
