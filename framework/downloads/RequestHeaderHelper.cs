namespace Tolvo.Downloads;

/// <summary>The names of the <see cref="RequestHeader"/>s on the wire.</summary>
public static class RequestHeaderHelper
{
    /// <summary>The header's name on the wire; empty for a value that names none.</summary>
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

    /// <summary>The header names as they are sent and received.</summary>
    public static class Keys
    {
        /// <summary>The name of <see cref="RequestHeader.AcceptRanges"/>.</summary>
        public const string AcceptRanges = "Accept-Ranges";
        /// <summary>The name of <see cref="RequestHeader.CacheControl"/>.</summary>
        public const string CacheControl = "Cache-Control";
        /// <summary>The name of <see cref="RequestHeader.Connection"/>.</summary>
        public const string Connection = "Connection";
        /// <summary>The name of <see cref="RequestHeader.ContentLength"/>.</summary>
        public const string ContentLength = "Content-Length";
        /// <summary>The name of <see cref="RequestHeader.ContentType"/>.</summary>
        public const string ContentType = "Content-Type";
        /// <summary>The name of <see cref="RequestHeader.Date"/>.</summary>
        public const string Date = "Date";
        /// <summary>The name of <see cref="RequestHeader.ETag"/>.</summary>
        public const string Etag = "ETag";
        /// <summary>The name of <see cref="RequestHeader.LastModified"/>.</summary>
        public const string LastModified = "Last-Modified";
        /// <summary>The name of <see cref="RequestHeader.Server"/>.</summary>
        public const string Server = "Server";
        /// <summary>The name of <see cref="RequestHeader.Via"/>.</summary>
        public const string Via = "Via";
        /// <summary>The name of <see cref="RequestHeader.XAmzCfId"/>.</summary>
        public const string XAmzCfID = "X-Amz-Cf-Id";
        /// <summary>The name of <see cref="RequestHeader.XCache"/>.</summary>
        public const string Xcache = "X-Cache";
    }
}
