namespace Tolvo.Engine;

/// <summary>A sequence in a YAML file.</summary>
public sealed class ContentList(SourceLine source, IReadOnlyList<ContentNode> items) : ContentNode(source)
{
    /// <summary>The sequence's items in the order written.</summary>
    public IReadOnlyList<ContentNode> Items => items;
}
