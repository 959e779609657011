namespace Tolvo.Engine;

/// <summary>A piece of a YAML file that remembers where it was written. Nodes never change.</summary>
public abstract class ContentNode(SourceLine source)
{
    /// <summary>The file and line where the node was written.</summary>
    public SourceLine Source => source;

    /// <summary>Whether nothing, "~" or "null" was written.</summary>
    public virtual bool IsNull => false;

    /// <summary>A content mistake placed at this node, for the caller to throw.</summary>
    public ContentException Error(string problem) => new(source, problem);

    /// <summary>The node as a map; nothing written counts as an empty one.</summary>
    public ContentMap AsMap() => this as ContentMap ?? (IsNull ? new ContentMap(source, []) : throw Error("Expected 'key: value' pairs."));

    /// <summary>The items of a list; a single value counts as a list of one.</summary>
    public IReadOnlyList<ContentNode> AsItems() => (this as ContentList)?.Items ?? (IsNull ? [] : [this]);

    /// <summary>The text of a single value; a map or list is a mistake.</summary>
    public string AsText() => (this as ContentScalar)?.Text ?? throw Error("Expected a single value.");

    /// <summary>The single value as a number in the invariant culture; anything else is a mistake.</summary>
    public float AsFloat() => float.TryParse(AsText(), System.Globalization.CultureInfo.InvariantCulture, out var number)
        ? number
        : throw Error($"'{AsText()}' is not a number.");
}
