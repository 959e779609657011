namespace Tolvo.UI.Transitions;

/// <summary>Moves its subject to a local (or anchored) position, or by an offset from where it starts.</summary>
public class MoveTransitionAsset : TransitionAsset
{
    [Saved] private Ease _easeType;
    [Saved] private bool _isRelative;
    [Saved] private Vector3 _target;
    private Tween? _tweener;
    private Vector3 _initialPosition;
    private Vector3 _targetPosition;
    private RectTransform? _rectTransform;
    private Transform? _transform;

    /// <summary>Starts moving the subject, a rectangle by its anchored position or a transform by its local one.</summary>
    public override void StartTransition()
    {
        _rectTransform = Subject as RectTransform;
        _transform = Subject as Transform;
        _initialPosition = _rectTransform?.AnchoredPosition3D ?? _transform?.LocalPosition ?? Vector3.Zero;
        _targetPosition = _isRelative ? _initialPosition + _target : _target;
        _tweener = Tween.Value(0f, 1f, Duration, Place).After(Delay).Eased(_easeType).WhenDone(CompleteTransition);
        OnStarted();
    }

    /// <summary>Puts the subject at the target at once and tells of the completion, once.</summary>
    public override void CompleteTransition()
    {
        Forget();
        if (_tweener is { IsAlive: true } tweener)
        {
            _tweener = null;
            if (Finish(tweener))
            {
                return;
            }
        }

        OnCompleted();
    }

    /// <summary>Stops the move where it stands.</summary>
    public override void StopTransition()
    {
        Forget();
        _tweener?.Kill();
        _tweener = null;
        OnStopped();
    }

    /// <summary>Stops the move without telling of it.</summary>
    protected override void OnDisable()
    {
        Forget();
        _tweener?.Kill();
        _tweener = null;
    }

    private void Forget() => (_initialPosition, _targetPosition, _rectTransform, _transform) = (default, default, null, null);

    private void Place(float value)
    {
        var position = _initialPosition + (_targetPosition - _initialPosition) * Maths.Clamp01(value);
        if (_rectTransform.Exists())
        {
            _rectTransform.AnchoredPosition3D = position;
        }
        else if (_transform.Exists())
        {
            _transform.LocalPosition = position;
        }
    }
}
