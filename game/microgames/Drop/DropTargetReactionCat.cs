namespace SundrelQuest;

/// <summary>A cat that jumps at the very touch of each drop; it reports no hits of its own.</summary>
public class DropTargetReactionCat : DropTargetReaction
{
    public const float HIT_REACTION_START_TIME = 0.15f;
    private const float CrossFadeTime = 0.3f;

    /// <summary>Played instead of the idle after the drop that completes the count.</summary>
    [Saved] public string m_PostGameAnim { get; set; } = "";

    public override void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation)
    {
    }

    public override void OnTargetFirstContact(int currentNbHits, int totalAmountHits)
    {
        if (!m_Animation.Exists() || m_Animation[m_HitAnimName] is not { } hit)
        {
            return;
        }

        m_Animation.Play(m_HitAnimName);
        hit.Time = HIT_REACTION_START_TIME;
        var next = currentNbHits + 1 < totalAmountHits ? m_IdleAnimName : m_PostGameAnim;
        if (!string.IsNullOrEmpty(next))
        {
            m_Animation.Queue(next, CrossFadeTime);
        }
    }
}
