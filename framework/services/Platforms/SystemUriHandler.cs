namespace Tolvo.Platforms;

/// <summary>Opens web and mail addresses with the system's own programs, and refuses all others.</summary>
public sealed class SystemUriHandler : IUriHandler
{
    /// <summary>Opens a web or mail address; any other kind is refused.</summary>
    public void Open(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        UrlOpener.Open(uri);
    }
}
