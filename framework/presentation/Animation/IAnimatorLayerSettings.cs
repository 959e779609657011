namespace Tolvo.Animation;

/// <summary>A weight for one layer of an animator.</summary>
public interface IAnimatorLayerSettings
{
    int Index { get; }

    float Weight { get; }

    void Apply(Animator animator);
}
