namespace Tolvo.Sprites;

/// <summary>Plays round and round, never ending.</summary>
public sealed class TolvoSpriteAnimationBehaviourPlayLoop(TolvoAnimatedSprite animatedSprite, string behaviourName)
    : TolvoSpriteAnimationBehaviour(animatedSprite, behaviourName)
{
    protected override int GetNextFrame(ref bool animCompleted)
    {
        var frame = WholeFrames % FrameCount;
        return IsReversed ? FrameCount - 1 - frame : frame;
    }
}
