namespace SundrelQuest.ContentBuild;

/// <summary>A mistake in a source, which stops the build.</summary>
internal sealed class BuildException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public override string ToString() => $"{File}:{Line}: {Message}";
}
