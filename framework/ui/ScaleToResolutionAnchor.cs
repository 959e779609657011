namespace Tolvo.UI;

/// <summary>The edge that a rescaled object keeps its distance from.</summary>
public enum ScaleToResolutionAnchor
{
    /// <summary>The object stays where it is.</summary>
    None = 0,
    /// <summary>The object moves right, away from the left edge.</summary>
    Left = 1,
    /// <summary>The object moves left, away from the right edge.</summary>
    Right = 2,
    /// <summary>The object moves up, away from the bottom edge.</summary>
    Bottom = 3,
    /// <summary>The object moves down, away from the top edge.</summary>
    Top = 4,
}
