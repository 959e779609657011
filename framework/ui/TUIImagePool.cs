namespace Tolvo.UI;

/// <summary>A pool of image children for rich content.</summary>
public class TUIImagePool : TUIPool
{
    [Saved] public bool PreserveAspect { get; set; } = true;

    protected override string DefaultInstanceName => "Image";

    protected override void Setup(SceneObject instance)
    {
        var image = instance.AddComponent<TUIImage>();
        (image.PreserveAspect, image.RaycastTarget) = (PreserveAspect, RaycastTarget);
    }
}
