namespace Tolvo.Animation;

/// <summary>A key and the event assets it raises.</summary>
public struct StringEventPair
{
    [Saved] public string? Key;
    [Saved] public ScriptableAnimatorStateEvent? AnimatorStateEvent;
    [Saved] public ScriptableAnimatorStateMachineEvent? AnimatorStateMachineEvent;
}
