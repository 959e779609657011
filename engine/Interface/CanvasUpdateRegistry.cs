namespace Tolvo.Engine;

/// <summary>The elements waiting to be laid out or rebuilt before the next drawing; each is queued once.</summary>
public static class CanvasUpdateRegistry
{
    private static readonly List<ICanvasElement> Layouts = [];
    private static readonly List<ICanvasElement> Graphics = [];
    private static bool s_isUpdating;

    /// <summary>Whether a layout pass is running, during which new layout requests wait for the next one.</summary>
    public static bool IsRebuildingLayout { get; private set; }

    /// <summary>Queues the element for the next layout pass; false when it is queued already.</summary>
    public static bool RegisterCanvasElementForLayoutRebuild(ICanvasElement element) => Queue(Layouts, element);

    /// <summary>Queues the element for the next graphics rebuild; false when it is queued already or graphics are being rebuilt now.</summary>
    public static bool RegisterCanvasElementForGraphicRebuild(ICanvasElement element) => s_isUpdating && !IsRebuildingLayout
        ? false
        : Queue(Graphics, element);

    /// <summary>Takes the element out of both queues, as when it is disabled.</summary>
    public static void UnregisterCanvasElementForRebuild(ICanvasElement element)
    {
        Layouts.Remove(element);
        Graphics.Remove(element);
    }

    /// <summary>Lays out parents before children in each layout stage, then rebuilds graphics.</summary>
    internal static void PerformUpdate()
    {
        // Most frames have nothing to rebuild; they should cost nothing either.
        if (s_isUpdating || (Layouts.Count == 0 && Graphics.Count == 0))
        {
            return;
        }

        s_isUpdating = true;
        try
        {
            IsRebuildingLayout = true;
            var layouts = Layouts.Where(static element => !element.IsDestroyed).OrderBy(static element => Depth(element.Transform)).ToArray();
            Layouts.Clear();
            foreach (var stage in (ReadOnlySpan<CanvasUpdate>)[CanvasUpdate.Prelayout, CanvasUpdate.Layout, CanvasUpdate.PostLayout])
            {
                foreach (var element in layouts)
                {
                    Guarded.Raise(() => element.Rebuild(stage));
                }
            }

            foreach (var element in layouts)
            {
                Guarded.Raise(element.LayoutComplete);
            }

            IsRebuildingLayout = false;
            var graphics = Graphics.Where(static element => !element.IsDestroyed).ToArray();
            Graphics.Clear();
            foreach (var element in graphics)
            {
                Guarded.Raise(() => element.Rebuild(CanvasUpdate.PreRender));
            }

            foreach (var element in graphics)
            {
                Guarded.Raise(element.GraphicUpdateComplete);
            }
        }
        finally
        {
            (s_isUpdating, IsRebuildingLayout) = (false, false);
        }
    }

    private static bool Queue(List<ICanvasElement> queue, ICanvasElement element)
    {
        if (queue.Contains(element))
        {
            return false;
        }

        queue.Add(element);
        return true;
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var at = transform.Parent; at is not null; at = at.Parent)
        {
            depth++;
        }

        return depth;
    }
}
