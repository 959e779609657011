namespace Tolvo.Downloads.Settings;

/// <summary>The screen corner or edge of the download window's button.</summary>
[Flags]
public enum AssetDownloaderEditorAnchor
{
    Center = 0,
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
    TopRight = Top | Right,
    TopLeft = Top | Left,
    BottomRight = Bottom | Right,
    BottomLeft = Bottom | Left,
}
