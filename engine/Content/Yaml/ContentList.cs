namespace Tolvo.Engine;

/// <summary>A sequence in a YAML file.</summary>
public sealed class ContentList(SourceLine source, IReadOnlyList<ContentNode> items) : ContentNode(source)
{
    public IReadOnlyList<ContentNode> Items => items;
}
