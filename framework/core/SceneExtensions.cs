using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Core;

/// <summary>Searches a scene's root objects, without their children.</summary>
public static class SceneExtensions
{
    /// <summary>Whether a root object of the scene has a T; the first one found is put out.</summary>
    public static bool TryGetRootComponent<T>(this Scene self, [NotNullWhen(true)] out T? result) where T : class =>
        (result = self.FindRootComponent<T>()) is not null;

    /// <summary>The first T on the scene's root objects, in their order; null when none has one.</summary>
    public static T? FindRootComponent<T>(this Scene self) where T : class
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.Roots.Select(root => root.GetComponent<T>()).OfType<T>().FirstOrDefault();
    }
}
