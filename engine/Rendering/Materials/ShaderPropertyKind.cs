namespace Tolvo.Engine;

/// <summary>The kinds of value that a material hands to its shader.</summary>
public enum ShaderPropertyKind
{
    /// <summary>One number.</summary>
    Float,
    /// <summary>A colour.</summary>
    Color,
    /// <summary>Four numbers.</summary>
    Vector,
    /// <summary>A four-by-four matrix.</summary>
    Matrix,
    /// <summary>A picture.</summary>
    Texture,
}
