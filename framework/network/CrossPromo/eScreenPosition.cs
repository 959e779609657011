namespace Tolvo.CrossPromo;

/// <summary>The screen edge that the tray slides in from.</summary>
public enum eScreenPosition
{
    BOTTOM,
    TOP,
}
