namespace Tolvo.Engine;

/// <summary>A file under one of the content's roots.</summary>
/// <param name="ResourcePath">Its path below the root, with forward slashes and without the extension.</param>
/// <param name="Extension">Its ending, such as ".png" or ".scene.yaml".</param>
public sealed record ContentFile(string FullPath, string ResourcePath, string Extension)
{
    /// <summary>The last part of the resource path.</summary>
    public string Name => Path.GetFileName(ResourcePath);

    /// <summary>The file's first line, for a mistake that belongs to the whole file.</summary>
    public SourceLine Start => new(FullPath, 1);

    /// <summary>The whole file as text, read now.</summary>
    public string ReadText() => File.ReadAllText(FullPath);

    /// <summary>The whole file's bytes, read now.</summary>
    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    /// <summary>
    /// Unbuffered: its readers, the picture and sound decoders, read in stretches of their own, and a picture first drawn
    /// in the middle of play is decoded in that frame, where a buffer would be garbage.
    /// </summary>
    public Stream OpenRead() => new FileStream(FullPath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
}
