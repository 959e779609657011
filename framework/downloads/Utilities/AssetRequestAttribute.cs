namespace Tolvo.Downloads.Utilities;

/// <summary>Marks a request kind with the file extensions it downloads, each with its dot.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetRequestAttribute(params string[] supportedExtensions) : Attribute
{
    /// <summary>The extensions, each with its dot, of the files that the marked kind downloads.</summary>
    public string[] SupportedExtensions { get; } = supportedExtensions;
}
