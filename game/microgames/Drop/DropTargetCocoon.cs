namespace SundrelQuest;

/// <summary>A cocoon that tears a little more with every hit, one clip a hit.</summary>
public class DropTargetCocoon : DynamicDropTarget
{
    [Saved] public ClipPlayer? m_CocoonAnimation { get; set; }

    /// <summary>The look after the first, second, ... hit; hits past the end keep the last.</summary>
    [Saved] public List<string> m_AnimationNames { get; set; } = [];

    public override void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation)
    {
        base.OnTargetHit(currentNbHits, totalAmountHits, playAnimation);
        if (playAnimation && m_AnimationNames.Count > 0)
        {
            m_CocoonAnimation.OrNull()?.Play(m_AnimationNames[Math.Clamp(currentNbHits - 1, 0, m_AnimationNames.Count - 1)]);
        }
    }
}
