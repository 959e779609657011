using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>An event asset that carries a state machine moment.</summary>
public class ScriptableAnimatorStateMachineEvent : ScriptableEvent<IAnimatorStateMachineEventArgs>;
