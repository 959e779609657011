namespace Tolvo.Downloads;

/// <summary>The response headers that requests ask for.</summary>
public enum RequestHeader
{
    /// <summary>Whether the server takes range requests.</summary>
    AcceptRanges = 0,
    /// <summary>How the answer may be cached.</summary>
    CacheControl = 1,
    /// <summary>Whether the connection stays open.</summary>
    Connection = 2,
    /// <summary>The body's length in bytes.</summary>
    ContentLength = 3,
    /// <summary>The body's media type.</summary>
    ContentType = 4,
    /// <summary>When the answer was sent.</summary>
    Date = 5,
    /// <summary>The server's tag of the file's version, taken as its digest.</summary>
    ETag = 6,
    /// <summary>When the file last changed on the server.</summary>
    LastModified = 7,
    /// <summary>The server software's name.</summary>
    Server = 8,
    /// <summary>The proxies the answer passed through.</summary>
    Via = 9,
    /// <summary>The delivery network's identifier of the request.</summary>
    XAmzCfId = 10,
    /// <summary>Whether the delivery network's cache served the answer.</summary>
    XCache = 11,
}
