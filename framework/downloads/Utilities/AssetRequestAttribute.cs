namespace Tolvo.Downloads.Utilities;

/// <summary>Marks a request kind with the file extensions it downloads, each with its dot.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetRequestAttribute(params string[] supportedExtensions) : Attribute
{
    public string[] SupportedExtensions { get; } = supportedExtensions;
}
