namespace Tolvo.Core;

/// <summary>Marks an object that a <see cref="SceneObjectPool"/> made, so that it can go back.</summary>
public sealed class SceneObjectPoolTag : Component
{
    public SceneObjectPool? Pool { get; set; }

    public void Release() => Pool.OrNull()?.Release(SceneObject);
}
