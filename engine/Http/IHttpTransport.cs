namespace Tolvo.Engine;

/// <summary>Carries requests to a server, or plays one.</summary>
public interface IHttpTransport
{
    /// <summary>Starts the exchange; the answer goes to the receiver on the main thread, in later frames.</summary>
    void Send(HttpRequest request, IHttpReceiver receiver, CancellationToken aborted);
}
