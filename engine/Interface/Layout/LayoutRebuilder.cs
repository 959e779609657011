namespace Tolvo.Engine;

/// <summary>
/// Lays out a branch before drawing, in four passes: widths from the children up, widths placed from the top down, then
/// the same for heights. Asking for one rectangle rebuilds from the highest layout group above it.
/// </summary>
public sealed class LayoutRebuilder : ICanvasElement
{
    private readonly RectTransform _root;

    private LayoutRebuilder(RectTransform root) => _root = root;

    /// <summary>The root of the branch it lays out.</summary>
    public Transform Transform => _root;

    /// <summary>Whether the branch's root is gone, so that the queue drops it.</summary>
    public bool IsDestroyed => _root.IsDestroyed;

    /// <summary>Queues the layout that the rectangle belongs to for the next drawing.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var root = rect;
        for (var at = rect.Parent as RectTransform; at is not null && HasLive<ILayoutGroup>(at); at = at.Parent as RectTransform)
        {
            root = at;
        }

        if (!HasLive<ILayoutController>(root) && root.Parent is RectTransform parent && HasLive<ILayoutGroup>(parent))
        {
            root = parent;
        }

        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(new LayoutRebuilder(root));
    }

    /// <summary>Lays out a branch at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => new LayoutRebuilder(root).Rebuild(CanvasUpdate.Layout);

    /// <summary>Runs the four passes over the branch in the layout stage; the other stages do nothing.</summary>
    public void Rebuild(CanvasUpdate stage)
    {
        if (stage != CanvasUpdate.Layout)
        {
            return;
        }

        CalculateInputs(_root, static element => element.CalculateLayoutInputHorizontal());
        Control(_root, static controller => controller.SetLayoutHorizontal());
        CalculateInputs(_root, static element => element.CalculateLayoutInputVertical());
        Control(_root, static controller => controller.SetLayoutVertical());
    }

    /// <summary>Nothing more to do once the layout has run.</summary>
    public void LayoutComplete()
    {
    }

    /// <summary>Nothing to do: a layout has no graphics.</summary>
    public void GraphicUpdateComplete()
    {
    }

    /// <summary>Whether both lay out the same root, so that a branch is queued once.</summary>
    public override bool Equals(object? obj) => obj is LayoutRebuilder other && other._root == _root;

    /// <summary>The root's hash, to match <see cref="Equals"/>.</summary>
    public override int GetHashCode() => _root.GetHashCode();

    private static bool HasLive<T>(RectTransform rect) where T : class =>
        rect.SceneObject.Components.Any(static component => component is T && component.IsLive);

    private static bool IsLaidOut(Transform rect) => rect is RectTransform && rect.SceneObject.IsActive;

    /// <summary>Children first, so that each element sees its children's sizes.</summary>
    private static void CalculateInputs(RectTransform rect, Action<ILayoutElement> calculate)
    {
        foreach (var child in rect.Children)
        {
            if (IsLaidOut(child))
            {
                CalculateInputs((RectTransform)child, calculate);
            }
        }

        foreach (var component in rect.SceneObject.Components.ToArray())
        {
            if (component is ILayoutElement element && component.IsLive)
            {
                calculate(element);
            }
        }
    }

    /// <summary>Parents first, and on each object its own size before its children's places.</summary>
    private static void Control(RectTransform rect, Action<ILayoutController> control)
    {
        var controllers = rect.SceneObject.Components.Where(static component => component is ILayoutController && component.IsLive).ToArray();
        foreach (var component in controllers.Where(static component => component is ILayoutSelfController))
        {
            control((ILayoutController)component);
        }

        foreach (var component in controllers.Where(static component => component is not ILayoutSelfController))
        {
            control((ILayoutController)component);
        }

        foreach (var child in rect.Children)
        {
            if (IsLaidOut(child))
            {
                Control((RectTransform)child, control);
            }
        }
    }
}
