namespace Tolvo.UI.Transitions;

/// <summary>Swells its subject to a scale and back, a number of times with a pause after each.</summary>
public class PulseTransitionAsset : TransitionAsset
{
    [Saved] private Ease _easeType;
    [Saved] private Vector3 _target = Vector3.One;
    [Saved] private int _pulseCount = 1;
    [Saved] private float _pulseInterval;
    private TweenSequence? _sequence;
    private Vector3 _initialScale = Vector3.One;

    /// <summary>Starts the pulses from the subject's present scale.</summary>
    public override void StartTransition()
    {
        if (Subject is Transform transform)
        {
            _initialScale = transform.LocalScale;
            _sequence = Tween.Sequence()
                .Then(transform.ScaleTo(_target, Duration).Eased(_easeType))
                .Then(transform.ScaleTo(_initialScale, Duration).Eased(_easeType))
                .ThenWait(_pulseInterval);
            _sequence.After(Delay).Repeated(_pulseCount).WhenDone(CompleteTransition);
        }

        OnStarted();
    }

    /// <summary>Ends the pulses at once, gives the subject back its scale, and tells of the completion, once.</summary>
    public override void CompleteTransition()
    {
        if (_sequence is { IsAlive: true } sequence)
        {
            _sequence = null;
            if (Finish(sequence))
            {
                return;
            }
        }

        Rest();
        OnCompleted();
    }

    /// <summary>Ends the pulses and gives the subject back its scale.</summary>
    public override void StopTransition()
    {
        var sequence = _sequence;
        _sequence = null;
        sequence?.Kill(complete: true);
        Rest();
        OnStopped();
    }

    /// <summary>Stops the pulses without telling of it.</summary>
    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    private void Rest()
    {
        if (Subject is Transform transform && transform.Exists())
        {
            transform.LocalScale = _initialScale;
        }
    }
}
