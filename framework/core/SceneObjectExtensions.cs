namespace Tolvo.Core;

/// <summary>Components, layers and flags of whole object trees.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The object's T, added first if it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject self) where T : Component =>
        Arguments.Existing(self).GetComponent<T>() ?? self.AddComponent<T>();

    /// <summary>Puts the object, and its whole tree when asked, on the layer.</summary>
    public static void SetLayer(this SceneObject self, int layerIndex, bool isRecursive = false) =>
        Visit(self, isRecursive, target => target.Layer = layerIndex);

    /// <summary>Puts the object, and its whole tree when asked, on the layer of that name.</summary>
    public static void SetLayer(this SceneObject self, string layerName, bool isRecursive = false) =>
        self.SetLayer(Layers.Find(layerName), isRecursive);

    /// <summary>Puts the object and its whole tree on the layer.</summary>
    public static void ChangeLayersRecursively(this SceneObject self, int layerIndex) => self.SetLayer(layerIndex, true);

    /// <summary>Puts the object and its whole tree on the layer of that name.</summary>
    public static void ChangeLayersRecursively(this SceneObject self, string layerName) => self.SetLayer(layerName, true);

    /// <summary>Sets the flags on the object, and on its whole tree when asked.</summary>
    public static void SetHideFlags(this SceneObject self, HideFlags flags, bool isRecursive = false) =>
        Visit(self, isRecursive, target => target.HideFlags = flags);

    private static void Visit(SceneObject self, bool isRecursive, Action<SceneObject> visit)
    {
        visit(Arguments.Existing(self));
        var count = isRecursive ? self.Transform.ChildCount : 0;
        for (var i = 0; i < count; i++)
        {
            if (self.Transform.GetChild(i).OrNull() is { } child)
            {
                Visit(child.SceneObject, isRecursive, visit);
            }
        }
    }
}
