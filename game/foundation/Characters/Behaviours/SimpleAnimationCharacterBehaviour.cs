namespace SundrelQuest;

/// <summary>The base of every concrete behaviour: ending hands the character back to its idle.</summary>
public class SimpleAnimationCharacterBehaviour : CharacterBehaviour
{
    public override void PlayBehaviour()
    {
    }

    public override void StopBehaviour()
    {
    }

    public override void OnBehaviourEnded() => Character?.OnCharacterBehaviourEnded();
}
