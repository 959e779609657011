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

    /// <summary>What is sent for each query besides, or instead of, its true answer.</summary>
    public NtpReplies Replies { get; set; }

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
    public byte[] Reply(byte[] query) => ReplyAt(query, Clock());

    /// <summary>
    /// Replies that a careful client passes over, each with a time that is wrong: a refusal (stratum 0), an unsynchronised
    /// server (stratum 16), an alarm, a client's packet, a broadcast, no transmit time, an answer to another request and a
    /// short datagram.
    /// </summary>
    public IEnumerable<byte[]> BadReplies(byte[] query)
    {
        var (future, wrapped) = (new DateTime(2090, 3, 1, 0, 0, 0, DateTimeKind.Utc), NtpDatagram.Epoch.AddSeconds(1));
        byte[] Bad(DateTime time, Action<byte[]> spoil)
        {
            var reply = ReplyAt(query, time);
            spoil(reply);
            return reply;
        }

        yield return Bad(future, reply => reply[1] = 0);
        yield return Bad(wrapped, reply => reply[1] = 16);
        yield return Bad(future, reply => reply[0] |= 0xC0);
        yield return Bad(wrapped, reply => reply[0] = (byte)((reply[0] & 0xF8) | (int)NtpMode.Client));
        yield return Bad(future, reply => reply[0] = (byte)((reply[0] & 0xF8) | (int)NtpMode.Broadcast));
        yield return Bad(future, reply => Array.Clear(reply, NtpDatagram.TransmitTimestampOffset, 8));
        yield return Bad(wrapped, reply => reply[NtpDatagram.OriginTimestampOffset + 7] ^= 0xFF);
        yield return ReplyAt(query, future)[..^1];
    }

    private IEnumerable<byte[]> RepliesTo(byte[] query) => Replies switch
    {
        NtpReplies.BadThenTrue => [.. BadReplies(query), Reply(query)],
        NtpReplies.BadOnly => BadReplies(query),
        _ => [Reply(query)],
    };

    private static byte[] ReplyAt(byte[] query, DateTime time)
    {
        var reply = new NtpDatagram(NtpMode.Server, NtpVersion.V4, LeapSecondIndicator.NoWarning) { Stratum = 2 }.Bytes;
        Array.Copy(query, NtpDatagram.TransmitTimestampOffset, reply, NtpDatagram.OriginTimestampOffset, 8);
        NtpDatagram.WriteTimestamp(reply, NtpDatagram.TransmitTimestampOffset, time);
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
                    foreach (var reply in RepliesTo(query.Buffer))
                    {
                        await _socket.SendAsync(reply, query.RemoteEndPoint, _stop.Token);
                    }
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
