namespace Tolvo.Engine;

/// <summary>How an <see cref="HttpRequest"/> stands.</summary>
public enum HttpResult
{
    /// <summary>The exchange has not ended.</summary>
    InProgress,
    /// <summary>A whole answer came with a status below 400.</summary>
    Success,

    /// <summary>No complete answer came: no route, a broken connection, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ProtocolError,

    /// <summary>The body's handler refused it or failed.</summary>
    DataProcessingError,
}
