namespace Tolvo.Engine;

/// <summary>The loading or unloading of a scene.</summary>
public sealed class SceneOperation : Operation
{
    internal SceneOperation(Scene scene) => Scene = scene;

    /// <summary>The scene concerned. After a failed load its <see cref="Scene.IsLoaded"/> stays false.</summary>
    public Scene Scene { get; }
}
