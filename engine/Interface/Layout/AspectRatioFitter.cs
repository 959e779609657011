namespace Tolvo.Engine;

/// <summary>Keeps its rectangle at a width-to-height ratio, from one side or within its parent.</summary>
public class AspectRatioFitter : UIBehaviour, ILayoutSelfController
{
    /// <summary>Which side decides the other.</summary>
    public enum AspectMode
    {
        None,
        WidthControlsHeight,
        HeightControlsWidth,
        FitInParent,
        EnvelopeParent,
    }

    [Saved] public AspectMode Mode { get; set; }

    [Saved] public float AspectRatio { get; set; } = 1f;

    public void SetLayoutHorizontal()
    {
    }

    public void SetLayoutVertical()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Apply();
    }

    protected override void OnRectTransformDimensionsChange() => Apply();

    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        if (RectTransform is not { } rect || AspectRatio <= 0f)
        {
            return;
        }

        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(1, rect.Size.X / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(0, rect.Size.Y * AspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent when rect.Parent is RectTransform parent:
                var room = parent.Size;
                var fitsWidth = room.X / AspectRatio <= room.Y;
                var size = fitsWidth == (Mode == AspectMode.FitInParent)
                    ? new Vector2(room.X, room.X / AspectRatio)
                    : new Vector2(room.Y * AspectRatio, room.Y);
                (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
                rect.SizeDelta = size - room;
                break;
        }
    }
}
