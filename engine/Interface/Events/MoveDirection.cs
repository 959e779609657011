namespace Tolvo.Engine;

/// <summary>A step of keyboard or controller navigation.</summary>
public enum MoveDirection
{
    /// <summary>Towards the left.</summary>
    Left,
    /// <summary>Upward.</summary>
    Up,
    /// <summary>Towards the right.</summary>
    Right,
    /// <summary>Downward.</summary>
    Down,
    /// <summary>No step.</summary>
    None,
}
