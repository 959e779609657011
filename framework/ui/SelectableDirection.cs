namespace Tolvo.UI;

/// <summary>A way that focus moves from a control.</summary>
public enum SelectableDirection
{
    /// <summary>Towards the top of the screen.</summary>
    Up = 0,
    /// <summary>Towards the bottom of the screen.</summary>
    Down = 1,
    /// <summary>Towards the left.</summary>
    Left = 2,
    /// <summary>Towards the right.</summary>
    Right = 3,
}
