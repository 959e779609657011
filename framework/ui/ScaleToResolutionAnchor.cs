namespace Tolvo.UI;

/// <summary>The edge that a rescaled object keeps its distance from.</summary>
public enum ScaleToResolutionAnchor
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 3,
    Top = 4,
}
