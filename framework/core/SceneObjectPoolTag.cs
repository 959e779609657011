namespace Tolvo.Core;

/// <summary>Marks an object that a <see cref="SceneObjectPool"/> made, so that it can go back.</summary>
public sealed class SceneObjectPoolTag : Component
{
    /// <summary>The pool the object came from and goes back to.</summary>
    public SceneObjectPool? Pool { get; set; }

    /// <summary>Returns the object to its pool; does nothing when the pool is gone.</summary>
    public void Release() => Pool.OrNull()?.Release(SceneObject);
}
