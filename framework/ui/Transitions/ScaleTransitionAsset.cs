namespace Tolvo.UI.Transitions;

/// <summary>Scales its subject to a local scale.</summary>
public class ScaleTransitionAsset : TransitionAsset
{
    [Saved] private Ease _easeType;
    [Saved] private Vector3 _target = Vector3.One;
    private Tween? _tweener;

    /// <summary>Starts scaling the subject, when it is a transform.</summary>
    public override void StartTransition()
    {
        if (Subject is Transform transform)
        {
            _tweener = transform.ScaleTo(_target, Duration).After(Delay).Eased(_easeType).WhenDone(CompleteTransition);
        }

        OnStarted();
    }

    /// <summary>Gives the subject the target scale at once and tells of the completion, once.</summary>
    public override void CompleteTransition()
    {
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

    /// <summary>Stops the scaling where it stands.</summary>
    public override void StopTransition()
    {
        _tweener?.Kill();
        _tweener = null;
        OnStopped();
    }

    /// <summary>Stops the scaling without telling of it.</summary>
    protected override void OnDisable()
    {
        _tweener?.Kill();
        _tweener = null;
    }
}
