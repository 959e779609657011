using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Routing;
using Tolvo.Ntp;

namespace SundrelQuest.Tools.Serve;

/// <summary>Answers time queries over UDP on a loopback port of its own, with this machine's clock or a chosen one.</summary>
/// <remarks>It maps no HTTP paths: it is listed with the other services only for the settings that point the game at it.</remarks>
internal sealed class NtpResponder : ILoopbackService, IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;
    private int _queries;

    public NtpResponder() => _serving = ServeAsync();

    public string Name => "ntp";

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    /// <summary>The time that answers carry; this machine's by default.</summary>
    public Func<DateTime> Clock { get; set; } = () => TimeProvider.System.GetUtcNow().UtcDateTime;

    /// <summary>When set, queries go unanswered, as from a server that is down.</summary>
    public bool IsSilent { get; set; }

    public int Queries => _queries;

    public void Map(IEndpointRouteBuilder routes)
    {
    }

    public Dictionary<string, object> SettingsFor(Uri address) => new()
    {
        [ValidatedTime.HostSetting] = IPAddress.Loopback.ToString(),
        [ValidatedTime.PortSetting] = Port,
    };

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
        _serving.ContinueWith(_ => _stop.Dispose(), TaskScheduler.Default);
    }

    /// <summary>The reply to a query: a server's header whose transmit time is now.</summary>
    public byte[] Reply(byte[] query)
    {
        var reply = new NtpDatagram(NtpMode.Server, NtpVersion.V4, LeapSecondIndicator.NoWarning) { Stratum = 2 }.Bytes;
        Array.Copy(query, NtpDatagram.TransmitTimestampOffset, reply, 24, 8);
        NtpDatagram.WriteTimestamp(reply, NtpDatagram.TransmitTimestampOffset, Clock());
        return reply;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                var query = await _socket.ReceiveAsync(_stop.Token);
                Interlocked.Increment(ref _queries);
                if (!IsSilent && query.Buffer.Length == NtpDatagram.Length)
                {
                    await _socket.SendAsync(Reply(query.Buffer), query.RemoteEndPoint, _stop.Token);
                }
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // A client that went away before its answer does not stop the others.
            }
        }
    }
}
