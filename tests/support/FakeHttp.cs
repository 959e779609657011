using System.Text;

namespace Tolvo.Testing;

/// <summary>Stands in for the network: it keeps every request until the test answers it.</summary>
public sealed class FakeHttp : IHttpTransport
{
    /// <summary>Every request sent so far, oldest first.</summary>
    public List<Exchange> Sent { get; } = [];

    /// <summary>Plays the server: hears of each request in the frame after it was sent.</summary>
    public Action<Exchange>? Server { get; set; }

    /// <summary>Takes over all requests until the app restarts.</summary>
    public static FakeHttp Install(Action<Exchange>? server = null)
    {
        var network = new FakeHttp { Server = server };
        HttpRequest.Transport = network;
        return network;
    }

    public void Send(HttpRequest request, IHttpReceiver receiver, CancellationToken aborted)
    {
        var exchange = new Exchange(request, receiver);
        Sent.Add(exchange);
        MainThread.Post(() => Server?.Invoke(exchange));
    }

    /// <summary>A request, and the receiver through which it can be answered piece by piece.</summary>
    public sealed record Exchange(HttpRequest Request, IHttpReceiver Receiver)
    {
        public void Answer(string body, int status = 200) => Answer(Encoding.UTF8.GetBytes(body), status);

        public void Answer(byte[] body, int status = 200, params (string Name, string Value)[] headers)
        {
            Receiver.ReceiveHead(status, headers.Prepend((Name: "Content-Length", Value: $"{body.Length}"))
                .Select(header => KeyValuePair.Create(header.Name, header.Value)));
            if (body.Length > 0 && Request.Method != "HEAD")
            {
                Receiver.ReceiveChunk(body);
            }

            Receiver.ReceiveEnd();
        }

        public void Fail(string error = "Cannot connect") => Receiver.ReceiveFailure(error);
    }
}
