using System.Collections;

namespace Tolvo.Core;

/// <summary>Measures what a component's object draws, and starts routines that can be stopped and paused.</summary>
public static class ComponentExtensions
{
    /// <inheritdoc cref="StoppableRoutine(Component, IEnumerator, bool)"/>
    public static StoppableRoutine StartStoppableRoutine(this Component self, IEnumerator enumerator, bool isPausable = true) =>
        new(self, enumerator, isPausable);

    /// <summary>The world box around the renderers' boxes. It grows from the origin, so with no renderers it is the empty box there.</summary>
    public static Bounds GetCompositeRendererBounds(this Component self, bool includeChildren = false, bool includeInactive = false)
    {
        using var lease = ListPool<Renderer>.Rent(out var renderers);
        if (includeChildren)
        {
            Arguments.Existing(self).SceneObject.GetComponentsInChildren(renderers, includeInactive);
        }
        else
        {
            renderers.AddRange(Arguments.Existing(self).GetComponents<Renderer>());
        }

        var bounds = default(Bounds);
        foreach (var renderer in renderers.Where(renderer => renderer.Exists()))
        {
            bounds.Encapsulate(renderer.Bounds);
        }

        return bounds;
    }
}
