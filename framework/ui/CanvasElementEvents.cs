namespace Tolvo.UI;

/// <summary>Turns the canvas's rebuild, layout-complete and graphic-update callbacks for its object into events.</summary>
public class CanvasElementEvents : UIBehaviour, ICanvasElement
{
    /// <summary>Raised when the canvas has finished updating its graphics for the frame.</summary>
    public event Action? GraphicUpdateCompleted;

    /// <summary>Raised when the canvas has finished laying out for the frame.</summary>
    public event Action? LayoutCompleted;

    /// <summary>Raised at each stage of the canvas's rebuild of this object.</summary>
    public event Action? Rebuilt;

    /// <summary>Lays out the rectangle's branch now, and again before the next drawing.</summary>
    public void ForceRebuild()
    {
        if (RectTransform is { } rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(this);
    }

    /// <summary>Called by the canvas at each stage of its rebuild of the object, to raise <see cref="Rebuilt"/>.</summary>
    public void Rebuild(CanvasUpdate stage) => Rebuilt?.Invoke();

    /// <summary>Called by the canvas when it has laid the object out, to raise <see cref="LayoutCompleted"/>.</summary>
    public void LayoutComplete() => LayoutCompleted?.Invoke();

    /// <summary>Called by the canvas when it has updated the object's graphics, to raise <see cref="GraphicUpdateCompleted"/>.</summary>
    public void GraphicUpdateComplete() => GraphicUpdateCompleted?.Invoke();

    /// <summary>Asks for a layout rebuild before the next drawing.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(this);
    }

    /// <summary>Withdraws from the canvas's rebuilds.</summary>
    protected override void OnDisable()
    {
        CanvasUpdateRegistry.UnregisterCanvasElementForRebuild(this);
        base.OnDisable();
    }
}
