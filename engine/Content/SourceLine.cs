namespace Tolvo.Engine;

/// <summary>A place in the content's files, for telling an author what to mend.</summary>
public readonly record struct SourceLine(string? File, int Line)
{
    /// <summary>"file:line", or "content" for something not from a file.</summary>
    public override string ToString() => File is null ? "content" : $"{File}:{Line}";
}
