namespace Tolvo.UI;

/// <summary>Which half of a directional button a finger holds.</summary>
public enum UIButtonDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}
