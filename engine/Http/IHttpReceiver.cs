namespace Tolvo.Engine;

/// <summary>Where a transport delivers an answer: the head, any chunks, then the end; or a failure at any point.</summary>
public interface IHttpReceiver
{
    /// <summary>Takes the answer's status and headers, on the main thread.</summary>
    void ReceiveHead(int status, IEnumerable<KeyValuePair<string, string>> headers);

    /// <summary>Takes the next piece of the body, on the main thread.</summary>
    void ReceiveChunk(ReadOnlySpan<byte> chunk);

    /// <summary>Hears that the whole body has come, on the main thread.</summary>
    void ReceiveEnd();

    /// <summary>Hears that the exchange failed and why, on the main thread; nothing more follows.</summary>
    void ReceiveFailure(string error);
}
