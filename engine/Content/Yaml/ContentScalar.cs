namespace Tolvo.Engine;

/// <summary>A single value in a YAML file.</summary>
public sealed class ContentScalar(SourceLine source, string text, bool isQuoted = false) : ContentNode(source)
{
    public string Text => text;

    public override bool IsNull => !isQuoted && text is "" or "~" or "null";
}
