namespace Tolvo.CrossPromo;

/// <summary>The side of the tray on which the promotion label sits.</summary>
public enum eAdTextPosition
{
    /// <summary>On the left of the tray.</summary>
    LEFT,
    /// <summary>On the right of the tray.</summary>
    RIGHT,
}
