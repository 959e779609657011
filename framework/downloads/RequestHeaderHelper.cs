namespace Tolvo.Downloads;

/// <summary>The names of the <see cref="RequestHeader"/>s on the wire.</summary>
public static class RequestHeaderHelper
{
    public static string EnumToString(RequestHeader header) => header switch
    {
        RequestHeader.AcceptRanges => Keys.AcceptRanges,
        RequestHeader.CacheControl => Keys.CacheControl,
        RequestHeader.Connection => Keys.Connection,
        RequestHeader.ContentLength => Keys.ContentLength,
        RequestHeader.ContentType => Keys.ContentType,
        RequestHeader.Date => Keys.Date,
        RequestHeader.ETag => Keys.Etag,
        RequestHeader.LastModified => Keys.LastModified,
        RequestHeader.Server => Keys.Server,
        RequestHeader.Via => Keys.Via,
        RequestHeader.XAmzCfId => Keys.XAmzCfID,
        RequestHeader.XCache => Keys.Xcache,
        _ => "",
    };

    public static class Keys
    {
        public const string AcceptRanges = "Accept-Ranges";
        public const string CacheControl = "Cache-Control";
        public const string Connection = "Connection";
        public const string ContentLength = "Content-Length";
        public const string ContentType = "Content-Type";
        public const string Date = "Date";
        public const string Etag = "ETag";
        public const string LastModified = "Last-Modified";
        public const string Server = "Server";
        public const string Via = "Via";
        public const string XAmzCfID = "X-Amz-Cf-Id";
        public const string Xcache = "X-Cache";
    }
}
