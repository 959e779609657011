namespace SundrelQuest.Tools.Audio;

/// <summary>A scratch folder for the steps between a source and its sound, removed afterwards; its names are safe to take from several threads.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sundrel-audio-");
    private int _count;

    /// <summary>A new file name in the scratch folder.</summary>
    public string File(string extension) => Path.Combine(_folder.FullName, $"{Interlocked.Increment(ref _count)}{extension}");

    public void Dispose() => _folder.Delete(recursive: true);
}
