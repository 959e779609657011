namespace Tolvo.Animation;

/// <summary>Sets one layer of an animator to a weight.</summary>
public sealed class AnimatorLayerSettings : IAnimatorLayerSettings
{
    [Saved] private int _index;
    [Saved] private float _weight;

    /// <summary>The index of the layer whose weight is set.</summary>
    public int Index => _index;

    /// <summary>Between 0 and 1.</summary>
    public float Weight => Math.Clamp(_weight, 0f, 1f);

    /// <exception cref="ArgumentNullException">No animator is given.</exception>
    public void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetLayerWeight(_index, Weight);
    }
}
