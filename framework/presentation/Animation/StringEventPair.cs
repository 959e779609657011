namespace Tolvo.Animation;

/// <summary>A key and the event assets it raises.</summary>
public struct StringEventPair
{
    /// <summary>The key an animation event names.</summary>
    [Saved] public string? Key;

    /// <summary>The state event raised for the key; null for none.</summary>
    [Saved] public ScriptableAnimatorStateEvent? AnimatorStateEvent;

    /// <summary>The state machine event raised for the key; null for none.</summary>
    [Saved] public ScriptableAnimatorStateMachineEvent? AnimatorStateMachineEvent;
}
