namespace Tolvo.Engine;

/// <summary>Where a transport delivers an answer: the head, any chunks, then the end; or a failure at any point.</summary>
public interface IHttpReceiver
{
    void ReceiveHead(int status, IEnumerable<KeyValuePair<string, string>> headers);

    void ReceiveChunk(ReadOnlySpan<byte> chunk);

    void ReceiveEnd();

    void ReceiveFailure(string error);
}
