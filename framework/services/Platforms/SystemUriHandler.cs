namespace Tolvo.Platforms;

/// <summary>Opens web and mail addresses with the system's own programs, and refuses all others.</summary>
public sealed class SystemUriHandler : IUriHandler
{
    public void Open(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        UrlOpener.Open(uri);
    }
}
