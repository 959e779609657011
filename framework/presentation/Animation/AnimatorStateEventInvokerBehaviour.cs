namespace Tolvo.Animation;

/// <summary>Raises event assets by key from animation events, with the named layer's state.</summary>
public class AnimatorStateEventInvokerBehaviour : Component
{
    [Saved] private Animator? _animator;
    [Saved] private int _layerIndex;
    [Saved] private ScriptableStringAnimatorEventPairings? _stringEventPairs;

    /// <summary>Called by an animation event with the key as its text.</summary>
    public void InvokeEvent(string eventKey)
    {
        if (_stringEventPairs is null || !_animator.Exists())
        {
            return;
        }

        var pair = _stringEventPairs.Find(eventKey);
        var state = _animator.GetCurrentAnimatorStateInfo(_layerIndex);
        pair.AnimatorStateEvent?.Invoke(new AnimatorStateEventArgs().Fill(_animator, _layerIndex, state));
        pair.AnimatorStateMachineEvent?.Invoke(new AnimatorStateMachineEventArgs().Fill(_animator, state.FullPathHash));
    }
}
