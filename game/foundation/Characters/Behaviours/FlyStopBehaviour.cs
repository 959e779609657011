namespace SundrelQuest;

/// <summary>The thief braking in the air.</summary>
public class FlyStopBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string ANIMATION = "FlyStop";

    public override void PlayBehaviour() => PlayAnimation(ANIMATION);
}
