namespace Tolvo.UI;

/// <summary>Turns the canvas's rebuild, layout-complete and graphic-update callbacks for its object into events.</summary>
public class CanvasElementEvents : UIBehaviour, ICanvasElement
{
    public event Action? GraphicUpdateCompleted;

    public event Action? LayoutCompleted;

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

    public void Rebuild(CanvasUpdate stage) => Rebuilt?.Invoke();

    public void LayoutComplete() => LayoutCompleted?.Invoke();

    public void GraphicUpdateComplete() => GraphicUpdateCompleted?.Invoke();

    protected override void OnEnable()
    {
        base.OnEnable();
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(this);
    }

    protected override void OnDisable()
    {
        CanvasUpdateRegistry.UnregisterCanvasElementForRebuild(this);
        base.OnDisable();
    }
}
