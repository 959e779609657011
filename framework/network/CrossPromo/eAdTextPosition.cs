namespace Tolvo.CrossPromo;

/// <summary>The side of the tray on which the promotion label sits.</summary>
public enum eAdTextPosition
{
    LEFT,
    RIGHT,
}
