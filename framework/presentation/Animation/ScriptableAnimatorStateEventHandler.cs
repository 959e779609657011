using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Answers a state moment event asset in a scene.</summary>
public class ScriptableAnimatorStateEventHandler : ScriptableEventHandler<IAnimatorStateEventArgs>;
