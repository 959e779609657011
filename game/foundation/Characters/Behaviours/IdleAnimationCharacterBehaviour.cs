namespace SundrelQuest;

/// <summary>A behaviour that plays one animation without end; every behaviour that can be a character's idle derives from it.</summary>
public class IdleAnimationCharacterBehaviour : SimpleAnimationCharacterBehaviour
{
    protected CharacterAnimationData? m_IdleAnimationData;

    public CharacterAnimationData? IdleAnimationData => m_IdleAnimationData;

    public override void PlayBehaviour()
    {
        if (m_IdleAnimationData is not null)
        {
            AnimationController?.PlayAnimation(m_IdleAnimationData, null);
        }
    }

    protected static CharacterAnimationData? Lookup(string animationId) => CharacterAnimationDataManager.Instance.GetAnimationData(animationId);
}
