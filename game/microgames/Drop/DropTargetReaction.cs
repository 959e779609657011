namespace SundrelQuest;

/// <summary>A creature that answers a hit with a clip of its own, then goes back to its idle.</summary>
public class DropTargetReaction : DropTarget
{
    [Saved] public ClipPlayer? m_Animation { get; set; }

    [Saved] public string m_HitAnimName { get; set; } = "";

    [Saved] public string m_IdleAnimName { get; set; } = "";

    public override void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation)
    {
        base.OnTargetHit(currentNbHits, totalAmountHits, playAnimation);
        if (playAnimation)
        {
            PlayReaction();
        }
    }

    protected void PlayReaction()
    {
        if (!m_Animation.Exists())
        {
            return;
        }

        m_Animation.Play(m_HitAnimName);
        if (!string.IsNullOrEmpty(m_IdleAnimName))
        {
            m_Animation.Queue(m_IdleAnimName);
        }
    }
}
