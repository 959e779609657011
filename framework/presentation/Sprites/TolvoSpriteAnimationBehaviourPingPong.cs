namespace Tolvo.Sprites;

/// <summary>Plays to one end and back, turning on the end frames; without looping it ends after going there and back.</summary>
public sealed class TolvoSpriteAnimationBehaviourPingPong(TolvoAnimatedSprite animatedSprite, string behaviourName, bool looping)
    : TolvoSpriteAnimationBehaviour(animatedSprite, behaviourName)
{
    private bool _isGoingForward = true;
    private bool _hasChangedDirection;
    private readonly bool _looping = looping;

    /// <summary>Starts the clip, heading the way asked, with no turn made yet.</summary>
    public override void Play(int frame, bool playInReverse)
    {
        base.Play(frame, playInReverse);
        _isGoingForward = !playInReverse;
        _hasChangedDirection = false;
    }

    /// <summary>The frame for the clip time, turning at each end; without looping, over at the second turn.</summary>
    protected override int GetNextFrame(ref bool animCompleted)
    {
        var count = FrameCount;

        // Fixed steps land exactly on the end, where the frame would otherwise come from the wrong end.
        if (ClipTime >= count)
        {
            _isGoingForward = !_isGoingForward;
            if (!_looping && _hasChangedDirection)
            {
                animCompleted = true;
            }
            else
            {
                ClipTime = ClipTime - count + 1;
            }

            _hasChangedDirection = true;
        }

        var frame = WholeFrames % count;
        return _isGoingForward ? frame : count - 1 - frame;
    }
}
