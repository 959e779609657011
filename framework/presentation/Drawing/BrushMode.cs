namespace Tolvo.Gameplay.Drawing;

/// <summary>Whether the brush paints or rubs out.</summary>
public enum BrushMode
{
    /// <summary>The brush lays its colour over the picture.</summary>
    Blend = 0,

    /// <summary>The brush clears the picture where it passes.</summary>
    Erase = 1,
}
