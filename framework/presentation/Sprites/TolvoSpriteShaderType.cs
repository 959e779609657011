namespace Tolvo.Sprites;

/// <summary>How the pages of an atlas blend: the shader its materials are made with.</summary>
public enum TolvoSpriteShaderType
{
    PreMultipliedAlpha = 0,
    BlendAlpha = 1,
    Custom = 2,
}
