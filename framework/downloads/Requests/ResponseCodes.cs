namespace Tolvo.Downloads.Requests;

/// <summary>The answers a download tells apart.</summary>
public static class ResponseCodes
{
    /// <summary>No answer yet.</summary>
    public const long None = -1;
    /// <summary>Served from a cache, with no status of its own.</summary>
    public const long Cached = 0;
    /// <summary>The rest of a file, for a resumed download.</summary>
    public const long PartialContent = 206;
    /// <summary>The whole file.</summary>
    public const long HttpOk = 200;
}
