namespace Tolvo.UI;

/// <summary>A way that focus moves from a control.</summary>
public enum SelectableDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
