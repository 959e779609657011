namespace Tolvo.Engine;

/// <summary>A value that a shader reads from its material.</summary>
public readonly record struct ShaderProperty(string Name, ShaderPropertyKind Kind);
