namespace Tolvo.Engine;

/// <summary>Keeps its rectangle at a width-to-height ratio, from one side or within its parent.</summary>
public class AspectRatioFitter : UIBehaviour, ILayoutSelfController
{
    /// <summary>Which side decides the other.</summary>
    public enum AspectMode
    {
        /// <summary>The rectangle is left as it is.</summary>
        None,
        /// <summary>The width stays and the height follows it.</summary>
        WidthControlsHeight,
        /// <summary>The height stays and the width follows it.</summary>
        HeightControlsWidth,
        /// <summary>As large as fits inside the parent.</summary>
        FitInParent,
        /// <summary>As small as covers the whole parent.</summary>
        EnvelopeParent,
    }

    /// <summary>Which side decides the other.</summary>
    [Saved] public AspectMode Mode { get; set; }

    /// <summary>The width over the height; 0 or less leaves the rectangle as it is.</summary>
    [Saved] public float AspectRatio { get; set; } = 1f;

    /// <summary>Nothing here: the ratio is kept whenever the rectangle changes.</summary>
    public void SetLayoutHorizontal()
    {
    }

    /// <summary>Nothing here: the ratio is kept whenever the rectangle changes.</summary>
    public void SetLayoutVertical()
    {
    }

    /// <summary>Keeps the ratio at once.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Apply();
    }

    /// <summary>Keeps the ratio as the rectangle changes.</summary>
    protected override void OnRectTransformDimensionsChange() => Apply();

    /// <summary>Keeps the ratio every frame, as the parent may have changed.</summary>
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
