namespace Tolvo.Platforms;

/// <summary>Opens an address outside the app.</summary>
public interface IUriHandler
{
    void Open(string uri);
}
