using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>Picks the renderers that a camera sees and puts them in drawing order.</summary>
internal sealed class VisibleSet
{
    private readonly List<Entry> _entries = [];
    private bool _isReady;

    /// <summary>
    /// Renderers this far beyond the view, in views across, have their pictures prepared ahead: a chase brings them in
    /// within a few seconds.
    /// </summary>
    private const float AheadViews = 1f;

    public void Collect(Camera camera, DrawList list)
    {
        var (view, mask) = (camera.VisibleBounds, camera.CullingMask);
        var near = Near(view);
        _entries.Clear();
        for (var i = 0; i < Renderer.Live.Count; i++)
        {
            Guarded.Run(
                Renderer.Live[i],
                (this, view, near, mask, list.PixelsPerUnit),
                static (renderer, at) => at.Item1.Consider(renderer, at.view, at.near, at.mask, at.PixelsPerUnit));
        }

        CollectionsMarshal.AsSpan(_entries).Sort();
        foreach (var entry in _entries)
        {
            (list.Clip, list.Tint) = (null, entry.Renderer.Owner.InheritedTint);
            Guarded.Run(entry.Renderer, list, static (renderer, into) => renderer.DrawInto(into));
        }
    }

    /// <summary>Has the device prepare what the camera sees and what lies just beyond; true once it is all ready.</summary>
    public bool Prepare(Camera camera)
    {
        _isReady = true;
        var (near, mask) = (Near(camera.VisibleBounds), camera.CullingMask);
        for (var i = 0; i < Renderer.Live.Count; i++)
        {
            Guarded.Run(
                Renderer.Live[i],
                (this, near, mask, camera.PixelsPerUnit),
                static (renderer, at) => at.Item1.PrepareIfNear(renderer, at.near, at.mask, at.PixelsPerUnit));
        }

        return _isReady;
    }

    private static Bounds Near(in Bounds view) =>
        view with { Size = view.Size * new Vector3(1f + 2f * AheadViews, 1f + 2f * AheadViews, 1f) };

    private void PrepareIfNear(Renderer renderer, in Bounds near, LayerMask mask, float pixelsPerUnit)
    {
        if (renderer.IsSeenByCameras && mask.Contains(renderer.SceneObject.Layer) && near.Intersects(renderer.Bounds))
        {
            _isReady &= renderer.PrepareAhead(pixelsPerUnit);
        }
    }

    private void Consider(Renderer renderer, in Bounds view, in Bounds near, LayerMask mask, float pixelsPerUnit)
    {
        if (!renderer.IsSeenByCameras || !mask.Contains(renderer.SceneObject.Layer))
        {
            return;
        }

        var bounds = renderer.Bounds;
        if (view.Intersects(bounds))
        {
            _entries.Add(new Entry(renderer, renderer.SortingOrder, renderer.SortDepth(bounds), renderer.InstanceId));
        }
        else if (near.Intersects(bounds))
        {
            renderer.PrepareAhead(pixelsPerUnit);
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
