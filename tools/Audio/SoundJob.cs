namespace SundrelQuest.Tools.Audio;

/// <summary>One sound to render, and what it is rendered from.</summary>
/// <param name="Line">Where its source says it, for mistakes.</param>
/// <param name="Loudness">The loudness in LUFS that it is levelled to.</param>
/// <param name="Words">What a voice line says, as written; nothing for a score.</param>
internal sealed record SoundJob(
    string Source, string Output, SoundKind Kind, Action<Workshop> Render, SourceLine Line, double Loudness, string? Words = null)
{
    /// <summary>Whether its sound is missing or older than its source.</summary>
    public bool IsStale => !File.Exists(Output) || File.GetLastWriteTimeUtc(Output) < File.GetLastWriteTimeUtc(Source);
}
