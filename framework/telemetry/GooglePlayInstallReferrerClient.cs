using System.Collections.Concurrent;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>Asks the store's install-referrer service for the install details once, and keeps its first good answer so
/// that later launches need not ask again.</summary>
/// <remarks>The device side calls the On… methods, possibly on its own thread; what they lead to runs on the main thread.</remarks>
public sealed class GooglePlayInstallReferrerClient
{
    public const string JavaClassName = "com.tolvo.analytics.GooglePlayInstallReferrerClient";

    private static readonly string s_referrerDetailsJson = nameof(GooglePlayInstallReferrerClient) + "ReferrerDetailsJson";

    private readonly ConcurrentQueue<Action> _queuedActions = new();
    private readonly List<Action> _connected = [];
    private readonly DeviceObject _javaObject;
    private volatile bool _isConnecting;

    public GooglePlayInstallReferrerClient()
    {
        _javaObject = DeviceBridge.New(JavaClassName, this);
        if (ReferrerDetailsJson is { Length: > 0 } cached)
        {
            Details = GooglePlayInstallReferrerDetails.FromJson(cached);
        }

        FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(GooglePlayInstallReferrerClient), RunQueuedActions);
    }

    public event Action<GooglePlayInstallReferrerDetails>? DetailsReceived;

    public GooglePlayInstallReferrerDetails? Details { get; set; }

    /// <summary>The cached answer; a new one is written on the main thread in the next frame.</summary>
    public string? ReferrerDetailsJson
    {
        get => Preferences.HasKey(s_referrerDetailsJson) ? Preferences.GetString(s_referrerDetailsJson) : null;
        set => _queuedActions.Enqueue(() => Preferences.SetString(s_referrerDetailsJson, value));
    }

    /// <summary>Raises <see cref="DetailsReceived"/> with the cached details at once, or connects to ask for them.</summary>
    public void RequestDetails()
    {
        if (Details is { } known)
        {
            DetailsReceived?.Invoke(known);
            return;
        }

        if (IsConnected())
        {
            return;
        }

        _connected.Add(RefreshReferrerDetails);
        _connected.Add(Disconnect);
        Connect();
    }

    public bool IsConnected() => _javaObject.Call<bool>("isConnected");

    public void Connect()
    {
        if (_isConnecting)
        {
            return;
        }

        _isConnecting = true;
        _javaObject.Call("connect");
    }

    public void Disconnect()
    {
        if (_isConnecting || IsConnected())
        {
            _isConnecting = false;
            _javaObject.Call("disconnect");
        }
    }

    public string? GetReferrerDetailsJson() => IsConnected() ? _javaObject.Call<string?>("getReferrerDetailsJSON") : null;

    /// <summary>Caches the service's answer and reports it, both on the main thread.</summary>
    public void RefreshReferrerDetails()
    {
        if (GetReferrerDetailsJson() is not { Length: > 0 } json)
        {
            return;
        }

        ReferrerDetailsJson = json;
        Details = GooglePlayInstallReferrerDetails.FromJson(json);
        if (Details is { } details)
        {
            _queuedActions.Enqueue(() => OnDetailsReceived(details));
        }
    }

    public void OnDetailsReceived(GooglePlayInstallReferrerDetails details)
    {
        ArgumentNullException.ThrowIfNull(details);
        DetailsReceived?.Invoke(details);
    }

    public void OnServiceConnected()
    {
        _isConnecting = false;
        Log.Info("InstallReferrerClient.InstallReferrerResponse.OK");
        foreach (var action in _connected.ToArray())
        {
            action();
        }
    }

    public void OnServiceDisconnected() => Answered(LogLevel.Info, "SERVICE_DISCONNECTED");

    public void OnServiceUnavailable() => Answered(LogLevel.Warning, "SERVICE_UNAVAILABLE");

    public void OnFeatureUnsupported() => Answered(LogLevel.Info, "FEATURE_NOT_SUPPORTED");

    public void OnDeveloperError() => Answered(LogLevel.Error, "DEVELOPER_ERROR");

    private void Answered(LogLevel level, string response)
    {
        _isConnecting = false;
        Log.Write(level, "InstallReferrerClient.InstallReferrerResponse." + response);
    }

    private void RunQueuedActions()
    {
        while (_queuedActions.TryDequeue(out var action))
        {
            action();
        }
    }
}
