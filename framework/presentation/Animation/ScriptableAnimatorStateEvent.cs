using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>An event asset that carries a state moment.</summary>
public class ScriptableAnimatorStateEvent : ScriptableEvent<IAnimatorStateEventArgs>;
