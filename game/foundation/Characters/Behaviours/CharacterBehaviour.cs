namespace SundrelQuest;

/// <summary>What a character shows for a while: which clips, how long, with which sounds. It holds no engine resources.</summary>
public abstract class CharacterBehaviour
{
    public Character? Character { get; set; }

    public CharacterAnimationController? AnimationController { get; set; }

    public abstract void PlayBehaviour();

    public abstract void StopBehaviour();

    public abstract void OnBehaviourEnded();

    /// <summary>Called by the character once a frame while this behaviour is current.</summary>
    public virtual void Update()
    {
    }
}
