namespace Tolvo.UI;

/// <summary>Which half of a directional button a finger holds.</summary>
public enum UIButtonDirection
{
    /// <summary>No finger holds the button.</summary>
    None = 0,
    /// <summary>A finger holds the left half.</summary>
    Left = 1,
    /// <summary>A finger holds the right half.</summary>
    Right = 2,
}
