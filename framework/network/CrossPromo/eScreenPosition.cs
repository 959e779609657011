namespace Tolvo.CrossPromo;

/// <summary>The screen edge that the tray slides in from.</summary>
public enum eScreenPosition
{
    /// <summary>The bottom edge.</summary>
    BOTTOM,
    /// <summary>The top edge.</summary>
    TOP,
}
