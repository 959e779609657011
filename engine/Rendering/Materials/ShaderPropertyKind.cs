namespace Tolvo.Engine;

/// <summary>The kinds of value that a material hands to its shader.</summary>
public enum ShaderPropertyKind
{
    Float,
    Color,
    Vector,
    Matrix,
    Texture,
}
