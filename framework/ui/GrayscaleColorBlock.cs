namespace Tolvo.UI;

/// <summary>The three colours of the grayscale effect: base, highlight and outline.</summary>
public record struct GrayscaleColorBlock(
    [property: Saved] Color32 BaseColor,
    [property: Saved] Color32 HighlightColor,
    [property: Saved] Color32 OutlineColor)
{
    /// <summary>A block from full colours, each turned into bytes.</summary>
    public GrayscaleColorBlock(Color baseColor, Color highlightColor, Color outlineColor)
        : this((Color32)baseColor, (Color32)highlightColor, (Color32)outlineColor)
    {
    }

    /// <summary>White for all three.</summary>
    public static GrayscaleColorBlock DefaultColorBlock => new(new Color32(255, 255, 255), new Color32(255, 255, 255), new Color32(255, 255, 255));
}
