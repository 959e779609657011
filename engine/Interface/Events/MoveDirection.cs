namespace Tolvo.Engine;

/// <summary>A step of keyboard or controller navigation.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
