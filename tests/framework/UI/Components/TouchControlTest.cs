using Tolvo.TouchInput;

namespace Tolvo.Tests.UI.Components;

/// <summary>A main camera that shows the world 1:1, centred on the screen, and the touch dispatcher.</summary>
public abstract class TouchControlTest : EngineTest
{
    protected static readonly Vector2 Centre = new(683f, 384f);

    protected TouchControlTest()
    {
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -100f));
        TouchManager.PrewarmInstance();
    }

    /// <summary>An object at a screen point with a square collider of that size.</summary>
    protected static SceneObject At(string name, Vector2 screenPoint, float size = 100f)
    {
        var owner = new SceneObject(name);
        owner.Transform.Position = new Vector3(screenPoint - Centre, 0f);
        owner.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        return owner;
    }
}
