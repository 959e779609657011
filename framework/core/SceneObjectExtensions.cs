namespace Tolvo.Core;

/// <summary>Components, layers and flags of whole object trees.</summary>
public static class SceneObjectExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject self) where T : Component =>
        Arguments.Existing(self).GetComponent<T>() ?? self.AddComponent<T>();

    public static void SetLayer(this SceneObject self, int layerIndex, bool isRecursive = false) =>
        Visit(self, isRecursive, target => target.Layer = layerIndex);

    public static void SetLayer(this SceneObject self, string layerName, bool isRecursive = false) =>
        self.SetLayer(Layers.Find(layerName), isRecursive);

    public static void ChangeLayersRecursively(this SceneObject self, int layerIndex) => self.SetLayer(layerIndex, true);

    public static void ChangeLayersRecursively(this SceneObject self, string layerName) => self.SetLayer(layerName, true);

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
