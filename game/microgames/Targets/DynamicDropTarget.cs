namespace SundrelQuest;

/// <summary>A target that reports whatever enters its box, so that a thrower can count hits on a target that moves.</summary>
public class DynamicDropTarget : DropTarget, ITriggerListener
{
    public delegate void TargetCollision(DynamicDropTarget target, SceneObject collisionObject);

    public TargetCollision? OnTargetCollision { get; set; }

    public virtual void OnTriggerEnter(Collider other) => OnTargetCollision?.Invoke(this, other.SceneObject);
}
