namespace Tolvo.Engine;

/// <summary>A load that ends at the start of the next frame.</summary>
public sealed class ResourceOperation : Operation
{
    /// <summary>What was loaded; none until the end, or when the path is unknown.</summary>
    public EngineObject? Asset { get; internal set; }
}
