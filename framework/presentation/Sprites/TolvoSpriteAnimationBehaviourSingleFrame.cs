namespace Tolvo.Sprites;

/// <summary>Shows the first frame and ends at the next step.</summary>
public sealed class TolvoSpriteAnimationBehaviourSingleFrame(TolvoAnimatedSprite animatedSprite, string behaviourName)
    : TolvoSpriteAnimationBehaviour(animatedSprite, behaviourName)
{
    /// <summary>Frame 0, and the clip is over.</summary>
    protected override int GetNextFrame(ref bool animCompleted)
    {
        animCompleted = true;
        return 0;
    }
}
