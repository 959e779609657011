namespace Tolvo.Sprites;

/// <summary>Plays once. Forwards the last frame shows for a frame's time; backwards it ends on reaching frame 0.</summary>
public sealed class TolvoSpriteAnimationBehaviourPlayOnce(TolvoAnimatedSprite animatedSprite, string behaviourName)
    : TolvoSpriteAnimationBehaviour(animatedSprite, behaviourName)
{
    /// <summary>The frame for the clip time, held at the end; over once the time passes it.</summary>
    protected override int GetNextFrame(ref bool animCompleted)
    {
        var (frame, last) = (WholeFrames, FrameCount - 1);
        if (!IsReversed)
        {
            animCompleted = frame > last;
            return Math.Min(frame, last);
        }

        animCompleted = last - frame <= 0;
        return Math.Max(last - frame, 0);
    }
}
