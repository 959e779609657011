namespace Tolvo.Platforms;

/// <summary>Shipped files that lie in the file system.</summary>
public sealed class GenericStreamingAssets : IStreamingAssets
{
    /// <summary>Whether the file exists.</summary>
    public bool FileExists(string uri) => File.Exists(uri);
}
