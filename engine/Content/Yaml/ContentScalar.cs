namespace Tolvo.Engine;

/// <summary>A single value in a YAML file.</summary>
public sealed class ContentScalar(SourceLine source, string text, bool isQuoted = false) : ContentNode(source)
{
    /// <summary>The value as written, without its quotes.</summary>
    public string Text => text;

    /// <summary>Whether nothing, "~" or "null" was written without quotes.</summary>
    public override bool IsNull => !isQuoted && text is "" or "~" or "null";
}
