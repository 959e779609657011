namespace Tolvo.Platforms;

/// <summary>The read-only files that ship with the app.</summary>
public interface IStreamingAssets
{
    bool FileExists(string uri);
}
