namespace SundrelQuest;

/// <summary>A target that reports what touches it, for targets that move or items that fly: the thrower decides whether it counts.</summary>
public class DynamicDropTarget : DropTarget, ITriggerListener
{
    /// <summary>What the thrower hears when something meets the target.</summary>
    public delegate void TargetCollision(DynamicDropTarget target, SceneObject collisionObject);

    public TargetCollision? OnTargetCollision { get; set; }

    public virtual void OnTriggerEnter(Collider other) => OnTargetCollision?.Invoke(this, other.SceneObject);
}
