namespace SundrelQuest;

/// <summary>A cocoon hanging from above, which settles into an idle sway of its own after each state.</summary>
public class CocoonCeilingKickableObstacle : KickableObstacle
{
    [Saved] public List<string> m_CocoonIdleAnimationNames { get; set; } = [];

    protected override void OnChangeStateComplete()
    {
        if (m_CurrentStateIndex < m_CocoonIdleAnimationNames.Count && m_Animation.Exists())
        {
            m_Animation.Play(m_CocoonIdleAnimationNames[m_CurrentStateIndex]);
        }

        base.OnChangeStateComplete();
    }
}
