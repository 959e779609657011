namespace SundrelQuest;

/// <summary>Letting the catapult go, or kicking.</summary>
public class CatapultFireBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string FIRE_ANIMATION_ID = "CatapultFire";

    private readonly CharacterAnimationData? m_KickingAnimationData = CharacterAnimationDataManager.Instance.GetAnimationData(FIRE_ANIMATION_ID);

    public CatapultFireBehaviour()
    {
    }

    /// <summary>The speed goes to the shared entry, so every later fire of the run plays at it too.</summary>
    public CatapultFireBehaviour(float speed)
    {
        if (m_KickingAnimationData is not null)
        {
            m_KickingAnimationData.AnimationSpeed = speed;
        }
    }

    public override void PlayBehaviour() => PlayAnimation(FIRE_ANIMATION_ID);
}
