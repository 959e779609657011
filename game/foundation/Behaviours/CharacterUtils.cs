namespace SundrelQuest;

/// <summary>Searches and measures within a character's hierarchy.</summary>
public static class CharacterUtils
{
    /// <summary>Depth-first: a match stops the search below it, and a match in a later branch replaces an earlier one.</summary>
    public static void FindTransformContainingName(string transformName, Transform currentTransform, ref Transform? toAssignTransform)
    {
        if (currentTransform.Name.Contains(transformName, StringComparison.Ordinal))
        {
            toAssignTransform = currentTransform;
            return;
        }

        foreach (var child in currentTransform.Children)
        {
            FindTransformContainingName(transformName, child, ref toAssignTransform);
        }
    }

    /// <summary>The box around every renderer below the object, grown from an empty box at the world origin.</summary>
    public static Bounds GetBounds(SceneObject rootObject)
    {
        var bounds = default(Bounds);
        foreach (var renderer in rootObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            bounds.Encapsulate(renderer.Bounds);
        }

        return bounds;
    }
}
