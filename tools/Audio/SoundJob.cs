namespace SundrelQuest.Tools.Audio;

/// <summary>One sound to render, and what it is rendered from.</summary>
/// <param name="Line">Where its source says it, for mistakes.</param>
internal sealed record SoundJob(string Source, string Output, Action<Workshop> Render, SourceLine Line)
{
    /// <summary>Whether its sound is missing or older than its source.</summary>
    public bool IsStale => !File.Exists(Output) || File.GetLastWriteTimeUtc(Output) < File.GetLastWriteTimeUtc(Source);
}
