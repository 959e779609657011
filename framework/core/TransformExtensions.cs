namespace Tolvo.Core;

/// <summary>Resets, scales and searches transforms.</summary>
public static class TransformExtensions
{
    /// <summary>Same as <see cref="ResetLocalValues"/>.</summary>
    public static void SetIdentity(this Transform self) => Arguments.Existing(self).ResetLocalValues();

    /// <summary>Puts the transform back at its parent's origin, unrotated and at scale 1.</summary>
    public static void ResetLocalValues(this Transform self) =>
        (self.LocalScale, self.LocalPosition, self.LocalRotation) = (Vector3.One, Vector3.Zero, Quaternion.Identity);

    /// <summary>Sets the local scale so that the world scale becomes the given one.</summary>
    public static void SetLossyScale(this Transform self, Vector3 lossyScale) =>
        self.LocalScale = lossyScale * self.LocalScale / self.WorldScale;

    /// <summary>The names from below <paramref name="root"/>, or from the top, down to this one, joined by "/".</summary>
    public static string GetRelativePath(this Transform self, Transform? root = null) =>
        Arguments.Existing(self).Parent is { } parent && parent != root ? $"{parent.GetRelativePath(root)}/{self.Name}" : self.Name;

    /// <summary>Appends this transform and all below it whose names contain the text.</summary>
    public static void FindChildrenByName(this Transform self, ref List<Transform> children, string name, bool ignoreCase = false)
    {
        var (invariant, current) = ignoreCase
            ? (StringComparison.InvariantCultureIgnoreCase, StringComparison.CurrentCultureIgnoreCase)
            : (StringComparison.InvariantCulture, StringComparison.CurrentCulture);
        children.AddRange(Arguments.Existing(self).GetComponentsInChildren<Transform>(includeInactive: true)
            .Where(child => child.Name.Contains(name, invariant) || child.Name.Contains(name, current)));
    }
}
