namespace Tolvo.Animation;

/// <summary>A moment of a state, raised by the behaviour that saw it.</summary>
public delegate void AnimatorStateEvent(object sender, IAnimatorStateEventArgs arguments);
