using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Core;

/// <summary>Searches a scene's root objects, without their children.</summary>
public static class SceneExtensions
{
    public static bool TryGetRootComponent<T>(this Scene self, [NotNullWhen(true)] out T? result) where T : class =>
        (result = self.FindRootComponent<T>()) is not null;

    public static T? FindRootComponent<T>(this Scene self) where T : class
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.Roots.Select(root => root.GetComponent<T>()).OfType<T>().FirstOrDefault();
    }
}
