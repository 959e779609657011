using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Tolvo.Core;

namespace Tolvo.Ntp;

/// <summary>
/// One SNTP query with retries that rotate through the server's addresses. Each attempt's request carries a transmit
/// timestamp of its own, and only a server's answer that gives it back is taken; anything else is passed over while
/// the attempt lasts. Socket work runs on worker threads and only sets flags; the per-frame step turns them into
/// callbacks on the main thread.
/// </summary>
public sealed class NtpClientRequest(string hostName, int port)
{
    /// <summary>How many datagrams one attempt looks at before it waits out its time.</summary>
    private const int MostDatagramsPerAttempt = 64;

    /// <summary>Room for a reply with fields after its header, which are not read.</summary>
    private const int ReceiveBufferLength = 1024;

    private readonly Timer _timer = new();

    private int _attemptCount;
    private volatile bool _didReceiveResponse;
    private volatile bool _didTimeoutOccur;
    private volatile bool _restartTimer;
    private volatile string? _warning;
    private volatile string? _error;
    private bool _isRequestActive;
    private IPAddress[]? _ipAddresses;
    private CancellationTokenSource? _exchange;

    /// <summary>Run once, on the main thread, when a server time has arrived.</summary>
    public Action<NtpClientRequest>? ResponseReceived { get; set; }

    /// <summary>Run once, on the main thread, when every attempt has failed.</summary>
    public Action<NtpClientRequest>? TimeoutElapsed { get; set; }

    /// <summary>How many attempts are made before the query gives up.</summary>
    public int AttemptCountMax { get; set; } = 5;

    /// <summary>Seconds that one attempt may take.</summary>
    public float TimeoutDuration { get; set; } = 1f;

    /// <summary>The server's transmit time, as it arrived.</summary>
    public DateTime Result { get; private set; }

    /// <summary>Starts an attempt, unless one is under way.</summary>
    public void Send()
    {
        if (_isRequestActive)
        {
            return;
        }

        Stop();
        _isRequestActive = true;
        TimingFrameLoop.Updated += Update;
        _timer.OnDone = OnAttemptTimedOut;
        _timer.Start(TimeoutDuration);
        if (_ipAddresses is not null)
        {
            SendRequest();
        }
        else if (IPAddress.TryParse(hostName, out var address))
        {
            _ipAddresses = [address];
            SendRequest();
        }
        else
        {
            _ = ResolveAsync();
        }
    }

    /// <summary>Ends the attempt under way and stops the per-frame step; no callback comes for it.</summary>
    public void Stop()
    {
        TimingFrameLoop.Updated -= Update;
        _didReceiveResponse = _isRequestActive = _didTimeoutOccur = false;
        _timer.Stop();
        CancelExchange();
    }

    /// <summary>The per-frame step, while an attempt is under way.</summary>
    public void Update()
    {
        if (_warning is { } warning)
        {
            _warning = null;
            Log.Warning(warning);
        }

        if (_error is { } error)
        {
            _error = null;
            Log.Error(error);
        }

        if (_restartTimer)
        {
            _restartTimer = false;
            _timer.Start(TimeoutDuration);
        }

        _timer.Update();
        if (_didReceiveResponse)
        {
            Stop();
            var callback = ResponseReceived;
            ResponseReceived = null;
            callback?.Invoke(this);
        }
        else if (_didTimeoutOccur)
        {
            Stop();
            var callback = TimeoutElapsed;
            TimeoutElapsed = null;
            callback?.Invoke(this);
        }
    }

    private void OnAttemptTimedOut() => FailAttempt();

    private void FailAttempt()
    {
        CancelExchange();
        _attemptCount++;
        if (_attemptCount < AttemptCountMax)
        {
            _isRequestActive = false;
            Send();
        }
        else
        {
            _didTimeoutOccur = true;
        }
    }

    private void CancelExchange()
    {
        _exchange?.Cancel();
        _exchange?.Dispose();
        _exchange = null;
    }

    private async Task ResolveAsync()
    {
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(hostName).ConfigureAwait(false);
            if (addresses.Length > 0)
            {
                _ipAddresses = addresses;
                _restartTimer = true;
                SendRequest();
            }
        }
        catch (SocketException)
        {
            _warning = "NtpClientRequest.OnHostEntryReceived: Caught SocketException. Cannot connect to server.";
        }
        catch (Exception exception)
        {
            // Nothing awaits this routine: an error that is not logged here is lost.
            _error = Describe("OnHostEntryReceived", exception);
        }
    }

    /// <summary>Sends the request twice and waits for one answer; the attempt's timer ends the wait.</summary>
    private void SendRequest()
    {
        var exchange = _exchange = new CancellationTokenSource();
        var address = _ipAddresses![_attemptCount % _ipAddresses.Length];
        var halfTimeout = float.IsInfinity(TimeoutDuration) ? 0 : (int)(TimeoutDuration / 2f) * 1000;
        _ = ExchangeAsync(new IPEndPoint(address, port), halfTimeout, CreateRequest(), exchange.Token);
    }

    /// <summary>A client's request whose transmit timestamp is random, so that its answer can be told from any other
    /// datagram without the device's clock being sent.</summary>
    private static NtpDatagram CreateRequest()
    {
        var request = new NtpDatagram(NtpMode.Client, NtpVersion.V4, LeapSecondIndicator.NoWarning);
        var transmit = request.Bytes.AsSpan(NtpDatagram.TransmitTimestampOffset, sizeof(ulong));
        do
        {
            RandomNumberGenerator.Fill(transmit);
        }
        while (!transmit.ContainsAnyExcept((byte)0));

        return request;
    }

    private async Task ExchangeAsync(IPEndPoint server, int socketTimeout, NtpDatagram request, CancellationToken cancellation)
    {
        try
        {
            using var socket = new Socket(server.AddressFamily, SocketType.Dgram, ProtocolType.Udp)
            {
                ReceiveTimeout = socketTimeout,
                SendTimeout = socketTimeout,
            };
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            await socket.ConnectAsync(server, cancellation).ConfigureAwait(false);
            await socket.SendAsync(request.Bytes, SocketFlags.None, cancellation).ConfigureAwait(false);
            _restartTimer = true;
            await socket.SendAsync(request.Bytes, SocketFlags.None, cancellation).ConfigureAwait(false);
            _restartTimer = true;
            if (await ReceiveAnswerAsync(socket, request, cancellation).ConfigureAwait(false) is { } timestamp
                && !cancellation.IsCancellationRequested)
            {
                Result = NtpDatagram.Epoch.AddMilliseconds(timestamp);
                _didReceiveResponse = true;
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        catch (SocketException) when (!cancellation.IsCancellationRequested)
        {
            // A refused port answers at once; the attempt's timer decides when the next one goes.
            _warning = "NtpClientRequest.SendRequest: Caught SocketException. Cannot connect to server.";
        }
        catch (SocketException)
        {
        }
        catch (Exception exception) when (!cancellation.IsCancellationRequested)
        {
            _error = Describe("SendRequest", exception);
        }
    }

    /// <summary>The transmit time of the first datagram that answers the request; none when too many others came first.</summary>
    private static async Task<ulong?> ReceiveAnswerAsync(Socket socket, NtpDatagram request, CancellationToken cancellation)
    {
        var buffer = new byte[ReceiveBufferLength];
        for (var datagram = 0; datagram < MostDatagramsPerAttempt; datagram++)
        {
            var received = await socket.ReceiveAsync(buffer, SocketFlags.None, cancellation).ConfigureAwait(false);
            if (received >= NtpDatagram.Length && new NtpDatagram(buffer[..NtpDatagram.Length]) is var reply && reply.Answers(request))
            {
                return reply.TransmitTimestamp;
            }
        }

        return null;
    }

    private static string Describe(string step, Exception exception) =>
        $"NtpClientRequest.{step}: {exception.GetType().Name}: {exception.Message}";
}
