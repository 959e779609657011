namespace SundrelQuest.Tools.Audio;

/// <summary>One sound to render, and what it is rendered from.</summary>
internal sealed record SoundJob(string Source, string Output, Action<Workshop> Render)
{
    /// <summary>Whether its sound is missing or older than its source.</summary>
    public bool IsStale => !File.Exists(Output) || File.GetLastWriteTimeUtc(Output) < File.GetLastWriteTimeUtc(Source);
}
