namespace Tolvo.Downloads.Requests;

/// <summary>The answers a download tells apart.</summary>
public static class ResponseCodes
{
    public const long None = -1;
    public const long Cached = 0;
    public const long PartialContent = 206;
    public const long HttpOk = 200;
}
