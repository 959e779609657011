namespace Tolvo.UI;

/// <summary>A box of three pieces whose middle stretches, with some room to spare, around content of a given size.</summary>
public class ScalableBox : Component
{
    private const float WholeTolerance = 1e-4f;

    private float _initialSize;
    private float _middleSize;

    /// <summary>The room to spare around the content, as a share of its size.</summary>
    [Saved] public float ExtraPct { get; set; } = 0.2f;

    /// <summary>The content size that the box takes at start; none when 0.</summary>
    [Saved] public float DefaultSize { get; set; }

    /// <summary>The left end, which keeps its size.</summary>
    [Saved] public SceneObject? LeftPiece { get; set; }

    /// <summary>The middle, which stretches across.</summary>
    [Saved] public SceneObject? MiddlePiece { get; set; }

    /// <summary>The right end, which keeps its size.</summary>
    [Saved] public SceneObject? RightPiece { get; set; }

    /// <summary>Where the growing end goes once the middle has stretched.</summary>
    [Saved] public Transform? ExpendAnchor { get; set; }

    /// <summary>Whether the box grows to the right, so the right end moves to the anchor; otherwise the left one does.</summary>
    [Saved] public bool IsExpendingRight { get; set; } = true;

    /// <summary>Stretches the middle's picture; otherwise the picture repeats a whole number of times.</summary>
    [Saved] public bool StretchTexture { get; set; }

    /// <summary>Whether sizes are measured down rather than across.</summary>
    [Saved] public bool ExpandVertically { get; set; }

    /// <summary>Content smaller than the two ends squashes the middle to nothing.</summary>
    public void UpdateBoxSize(float contentSize)
    {
        if (MiddlePiece is null)
        {
            return;
        }

        var needed = contentSize * (1f + ExtraPct);
        var scale = needed <= _initialSize || _middleSize == 0f ? 0f : (needed - _initialSize) / _middleSize;
        if (!StretchTexture)
        {
            // A share like 1.2 is not exact in floats, so a count that comes out a hair over a whole number is that number.
            scale = MathF.Ceiling(scale - WholeTolerance);
            if (MiddlePiece.GetComponentInChildren<Renderer>() is { } renderer)
            {
                renderer.Material.MainTextureScale = renderer.Material.MainTextureScale with { X = scale };
            }
        }

        MiddlePiece.Transform.LocalScale = MiddlePiece.Transform.LocalScale with { X = scale };
        if ((IsExpendingRight ? RightPiece : LeftPiece) is { } end && ExpendAnchor is not null)
        {
            end.Transform.Position = ExpendAnchor.Position;
        }
    }

    /// <summary>Measures the pieces, and sizes the box for the default content when one is set.</summary>
    protected override void OnFirstFrame()
    {
        _initialSize = Size(LeftPiece) + Size(RightPiece);
        _middleSize = Size(MiddlePiece);
        if (DefaultSize > 0f)
        {
            UpdateBoxSize(DefaultSize);
        }
    }

    private float Size(SceneObject? piece) => piece?.GetComponentInChildren<Renderer>() is { } renderer
        ? ExpandVertically ? renderer.Bounds.Size.Y : renderer.Bounds.Size.X
        : 0f;
}
