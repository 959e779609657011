using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Answers a state machine moment event asset in a scene.</summary>
public class ScriptableAnimatorStateMachineEventHandler : ScriptableEventHandler<IAnimatorStateMachineEventArgs>;
