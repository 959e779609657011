namespace Tolvo.Animation;

/// <summary>A moment of a state machine, raised by the behaviour that saw it.</summary>
public delegate void AnimatorStateMachineEvent(object sender, IAnimatorStateMachineEventArgs arguments);
