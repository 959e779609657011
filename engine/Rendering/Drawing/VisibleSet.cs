using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>Picks the renderers that a camera sees and puts them in drawing order.</summary>
internal sealed class VisibleSet
{
    private readonly List<Entry> _entries = [];

    public void Collect(Camera camera, DrawList list)
    {
        var (view, mask) = (camera.VisibleBounds, camera.CullingMask);
        _entries.Clear();
        for (var i = 0; i < Renderer.Live.Count; i++)
        {
            Guarded.Run(
                Renderer.Live[i], (this, view, mask), static (renderer, at) => at.Item1.Consider(renderer, at.view, at.mask));
        }

        CollectionsMarshal.AsSpan(_entries).Sort();
        foreach (var entry in _entries)
        {
            (list.Clip, list.Tint) = (null, entry.Renderer.Owner.InheritedTint);
            Guarded.Run(entry.Renderer, list, static (renderer, into) => renderer.DrawInto(into));
        }
    }

    private void Consider(Renderer renderer, in Bounds view, LayerMask mask)
    {
        if (renderer.IsSeenByCameras && mask.Contains(renderer.SceneObject.Layer) && renderer.Bounds is var bounds && view.Intersects(bounds))
        {
            _entries.Add(new Entry(renderer, renderer.SortingOrder, renderer.SortDepth(bounds), renderer.InstanceId));
        }
    }

    /// <summary>Far before near; at one depth the older first, so that the order never flickers.</summary>
    private readonly record struct Entry(Renderer Renderer, int Order, float Depth, int Age) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Age.CompareTo(other.Age);
    }
}
