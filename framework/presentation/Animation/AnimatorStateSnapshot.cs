namespace Tolvo.Animation;

/// <summary>The state of every layer of an animator at one moment, to be put back later.</summary>
public sealed class AnimatorStateSnapshot
{
    [Saved] private List<AnimatorStateInfo> _states = [];

    /// <summary>The recorded states, layer by layer in the order they were recorded.</summary>
    public IReadOnlyList<AnimatorStateInfo> States => _states;

    /// <summary>Adds each layer's state, layer 0 first, to what is held.</summary>
    /// <exception cref="ArgumentNullException">No animator is given.</exception>
    public void Record(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            _states.Add(animator.GetCurrentAnimatorStateInfo(layer));
        }
    }

    /// <summary>Plays on each layer the state first recorded for it, at its recorded time.</summary>
    /// <exception cref="ArgumentNullException">No animator is given.</exception>
    public void Restore(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        for (var layer = 0; layer < animator.LayerCount && layer < _states.Count; layer++)
        {
            animator.Play(_states[layer].FullPathHash, layer, _states[layer].NormalizedTime);
        }
    }
}
