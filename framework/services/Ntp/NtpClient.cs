namespace Tolvo.Ntp;

/// <summary>Asks a time server for the current time; callers that ask during a query share its answer.</summary>
public sealed class NtpClient(string hostName, int port)
{
    /// <summary>The port that time servers listen on.</summary>
    public const int DefaultPort = 123;
    /// <summary>How many attempts one query makes before it gives up.</summary>
    public const int AttemptCountMax = 5;

    private Action<DateTime>? _responseReceived;
    private Action? _timeoutElapsed;
    private NtpClientRequest? _activeRequest;

    /// <summary>Whether a server is named at all; without one nothing is ever sent.</summary>
    public bool HasServer => hostName.Length > 0;

    /// <summary>Whether a query is under way.</summary>
    public bool IsRequestActive => _activeRequest is not null;

    /// <summary>Adds the callbacks to the current query, or starts one with that many seconds per attempt; without a server
    /// nothing is sent and no callback comes.</summary>
    public void RequestInternetTime(Action<DateTime>? onResponse, Action? onTimeout, float timeout)
    {
        _responseReceived -= onResponse;
        _responseReceived += onResponse;
        _timeoutElapsed -= onTimeout;
        _timeoutElapsed += onTimeout;
        if (_activeRequest is not null || !HasServer)
        {
            return;
        }

        _activeRequest = new NtpClientRequest(hostName, port)
        {
            AttemptCountMax = AttemptCountMax,
            TimeoutDuration = timeout,
            ResponseReceived = OnResponse,
            TimeoutElapsed = OnTimeout,
        };
        _activeRequest.Send();
    }

    private void OnResponse(NtpClientRequest request)
    {
        var handlers = _responseReceived;
        Clear();
        handlers?.Invoke(request.Result);
    }

    private void OnTimeout(NtpClientRequest request)
    {
        var handlers = _timeoutElapsed;
        Clear();
        handlers?.Invoke();
    }

    private void Clear() => (_responseReceived, _timeoutElapsed, _activeRequest) = (null, null, null);
}
