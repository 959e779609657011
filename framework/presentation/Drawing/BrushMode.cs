namespace Tolvo.Gameplay.Drawing;

/// <summary>Whether the brush paints or rubs out.</summary>
public enum BrushMode
{
    Blend = 0,
    Erase = 1,
}
