namespace Tolvo.Core;

/// <summary>Passes a channel's events, while it is enabled, to the calls wired in the content.</summary>
public class ScriptableEventHandler<T> : Component
{
    [Saved] private ScriptableEvent<T>? _event;

    [Saved] private List<SavedCall> _response = [];

    /// <summary>Setting it moves the subscription at once, whether or not the component is enabled.</summary>
    public ScriptableEvent<T>? Event
    {
        get => _event;
        set
        {
            if (_event is not null)
            {
                _event.Invoked -= OnInvoked;
            }

            _event = value;
            if (_event is not null)
            {
                _event.Invoked += OnInvoked;
            }
        }
    }

    /// <summary>What the event is passed on to.</summary>
    public List<SavedCall> Response => _response;

    /// <summary>Subscribes to the channel, once, so that its events pass on.</summary>
    protected override void OnEnable()
    {
        if (_event is not null)
        {
            // A channel set while disabled is already subscribed.
            _event.Invoked -= OnInvoked;
            _event.Invoked += OnInvoked;
        }
    }

    /// <summary>Unsubscribes from the channel while disabled.</summary>
    protected override void OnDisable()
    {
        if (_event is not null)
        {
            _event.Invoked -= OnInvoked;
        }
    }

    private void OnInvoked(T? arguments) => _response.ForEach(call => call.Invoke(arguments));
}
