namespace Tolvo.Engine;

/// <summary>The opening of a bundle, which ends at the start of the next frame.</summary>
public sealed class BundleOperation : Operation
{
    /// <summary>The bundle; none until the end, or when the file holds none.</summary>
    public AssetBundle? Bundle { get; internal set; }
}
