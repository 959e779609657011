namespace Tolvo.Animation;

/// <summary>A weight for one layer of an animator.</summary>
public interface IAnimatorLayerSettings
{
    /// <summary>The index of the layer.</summary>
    int Index { get; }

    /// <summary>The layer's weight, from 0 to 1.</summary>
    float Weight { get; }

    /// <summary>Gives the animator's layer the weight.</summary>
    void Apply(Animator animator);
}
