namespace Tolvo.Platforms;

/// <summary>Opens an address outside the app.</summary>
public interface IUriHandler
{
    /// <summary>Opens the address with the system's programs.</summary>
    void Open(string uri);
}
