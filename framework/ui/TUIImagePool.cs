namespace Tolvo.UI;

/// <summary>A pool of image children for rich content.</summary>
public class TUIImagePool : TUIPool
{
    /// <summary>Whether the images keep their pictures' shape.</summary>
    [Saved] public bool PreserveAspect { get; set; } = true;

    /// <summary>Children are named "Image" unless the pool is given a name.</summary>
    protected override string DefaultInstanceName => "Image";

    /// <summary>Gives a new child its image, keeping the pool's shape and touch settings.</summary>
    protected override void Setup(SceneObject instance)
    {
        var image = instance.AddComponent<TUIImage>();
        (image.PreserveAspect, image.RaycastTarget) = (PreserveAspect, RaycastTarget);
    }
}
