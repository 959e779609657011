namespace Tolvo.Sprites;

/// <summary>Plays round and round, never ending.</summary>
public sealed class TolvoSpriteAnimationBehaviourPlayLoop(TolvoAnimatedSprite animatedSprite, string behaviourName)
    : TolvoSpriteAnimationBehaviour(animatedSprite, behaviourName)
{
    /// <summary>The frame for the clip time, wrapped round the clip; never over.</summary>
    protected override int GetNextFrame(ref bool animCompleted)
    {
        var frame = WholeFrames % FrameCount;
        return IsReversed ? FrameCount - 1 - frame : frame;
    }
}
