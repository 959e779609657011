namespace Tolvo.Sprites;

/// <summary>How the pages of an atlas blend: the shader its materials are made with.</summary>
public enum TolvoSpriteShaderType
{
    /// <summary>Colours already multiplied by their alpha.</summary>
    PreMultipliedAlpha = 0,

    /// <summary>Plain colours blended by their alpha.</summary>
    BlendAlpha = 1,

    /// <summary>A shader named in the build settings.</summary>
    Custom = 2,
}
