namespace Tolvo.Downloads.Settings;

/// <summary>The screen corner or edge of the download window's button.</summary>
[Flags]
public enum AssetDownloaderEditorAnchor
{
    /// <summary>Centred both ways; the other values are flags.</summary>
    Center = 0,
    /// <summary>Against the top edge.</summary>
    Top = 1,
    /// <summary>Against the right edge.</summary>
    Right = 2,
    /// <summary>Against the bottom edge.</summary>
    Bottom = 4,
    /// <summary>Against the left edge.</summary>
    Left = 8,
    /// <summary>In the top right corner.</summary>
    TopRight = Top | Right,
    /// <summary>In the top left corner.</summary>
    TopLeft = Top | Left,
    /// <summary>In the bottom right corner.</summary>
    BottomRight = Bottom | Right,
    /// <summary>In the bottom left corner.</summary>
    BottomLeft = Bottom | Left,
}
