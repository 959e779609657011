namespace Tolvo.Platforms;

/// <summary>The read-only files that ship with the app.</summary>
public interface IStreamingAssets
{
    /// <summary>Whether a shipped file lies at the address.</summary>
    bool FileExists(string uri);
}
