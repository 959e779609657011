namespace SundrelQuest;

/// <summary>A behaviour that plays one animation once, with the idle queued behind it so the picture never stops, and then ends.</summary>
public class FiniteAnimationCharacterBehaviour : SimpleAnimationCharacterBehaviour
{
    public virtual void OnCharacterAnimationCompleted(string animationName) => OnBehaviourEnded();

    public virtual void PlayAnimation(string animationId) =>
        PlayAnimation([CharacterAnimationDataManager.Instance.GetAnimationData(animationId), Character?.IdleBehaviour.IdleAnimationData]);

    /// <summary>A character without the clip (no skin, or a skin that lacks it) ends the behaviour at once, so nothing waits on it for good.</summary>
    public virtual void PlayAnimation(List<CharacterAnimationData?> list)
    {
        AnimationController?.PlayAnimation(list, OnCharacterAnimationCompleted);
        if (list is not [{ } first, ..] || AnimationController?.CharacterCurrentAnimation != first)
        {
            OnBehaviourEnded();
        }
    }
}
