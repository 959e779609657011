namespace Tolvo.Animation;

/// <summary>What every clip's start and end events do: the wrap mode, the end's callback, the next in the queue.</summary>
public partial class TolvoAnimator
{
    /// <summary>Called by every clip's event at its start: turns a ping-pong forward again and sets the animation's speed.</summary>
    public void OnAnimationClipStart()
    {
        if (_wrapMode == ClipWrap.PingPong && GetSpeed() < 0f)
        {
            SetSpeed(-_speed);
            if (!string.IsNullOrEmpty(CurrentAnimation))
            {
                _animator.OrNull()?.Play(CurrentAnimation, -1, 0f);
            }
        }

        SetSpeed(_lastAnimationParameters?.TryGetFloat(AnimationParameters.Speed, out var speed) == true ? speed : _initialSpeed);
    }

    /// <summary>Called by every clip's event at its end, the only way the end of an animation is known.</summary>
    public void OnAnimationClipEnd()
    {
        var current = CurrentAnimation;
        var wrap = _wrapMode;
        var hasName = !string.IsNullOrEmpty(current);
        switch (wrap)
        {
            case ClipWrap.Default or ClipWrap.Once or ClipWrap.ClampForever:
                _isPlaying = false;
                if (hasName)
                {
                    Finish(current!, wrap);
                }

                break;
            case ClipWrap.Loop when _animationQueue.Count == 0:
                PlayAnimation(current, _lastAnimationParameters);
                break;
            case ClipWrap.PingPong when _animationQueue.Count == 0:
                if (GetSpeed() > 0f)
                {
                    SetSpeed(-_speed);
                }

                break;
            default:
                if (hasName)
                {
                    Finish(current!, wrap);
                }

                break;
        }

        if (!_isPlaying && hasName)
        {
            CurrentAnimation = "";
            Notify(OnAnimationEnded, current!);
        }
    }
    private void PlayNextAnimation()
    {
        if (_animationQueue.TryDequeue(out var next))
        {
            PlayAnimation(next.Name, next.Parameters);
        }
        else if (_playAutomatically)
        {
            PlayDefaultAnimation();
        }
        else
        {
            _isPlaying = false;
        }
    }

    /// <summary>Calls and drops the ended animation's callback, then, unless it holds its last pose, goes on to the next.</summary>
    private void Finish(string name, ClipWrap wrap)
    {
        if (_onClipEnded.Remove(name, out var callback))
        {
            callback?.Invoke(name);
        }

        if (wrap != ClipWrap.ClampForever)
        {
            PlayNextAnimation();
        }
    }
}
