namespace Tolvo.Core;

/// <summary>Marks an object that helps while editing content and has no place in the running app, which removes it.</summary>
public sealed class EditorOnly : Component
{
    /// <summary>Removes its object as soon as it is created.</summary>
    protected override void OnCreate() => SceneObject.Destroy();
}
