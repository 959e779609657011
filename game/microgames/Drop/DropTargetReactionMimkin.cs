namespace SundrelQuest;

/// <summary>A Mimkin that flinches at every hit and, at the last one, sits dizzy.</summary>
public class DropTargetReactionMimkin : DropTargetReaction
{
    public const string DIZZY_ANIM = "Dizzy";

    [Saved] public bool m_PlayDizzyAnimation { get; set; } = true;

    public override void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation)
    {
        base.OnTargetHit(currentNbHits, totalAmountHits, playAnimation: true);
        if (currentNbHits == totalAmountHits && playAnimation && m_PlayDizzyAnimation)
        {
            m_Animation.OrNull()?.Queue(DIZZY_ANIM);
        }
    }
}
