using System.Collections.Concurrent;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>Asks the store's install-referrer service for the install details once, and keeps its first good answer so
/// that later launches need not ask again.</summary>
/// <remarks>The device side calls the On… methods, possibly on its own thread; what they lead to runs on the main thread.</remarks>
public sealed class GooglePlayInstallReferrerClient
{
    /// <summary>The device-side class that speaks to the store's referrer service.</summary>
    public const string JavaClassName = "com.tolvo.analytics.GooglePlayInstallReferrerClient";

    private static readonly string s_referrerDetailsJson = nameof(GooglePlayInstallReferrerClient) + "ReferrerDetailsJson";

    private readonly ConcurrentQueue<Action> _queuedActions = new();
    private readonly List<Action> _connected = [];
    private readonly DeviceObject _javaObject;
    private volatile bool _isConnecting;

    /// <summary>Makes the device-side client, takes the cached answer if there is one, and runs queued work at each frame's update.</summary>
    public GooglePlayInstallReferrerClient()
    {
        _javaObject = DeviceBridge.New(JavaClassName, this);
        if (ReferrerDetailsJson is { Length: > 0 } cached)
        {
            Details = GooglePlayInstallReferrerDetails.FromJson(cached);
        }

        FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(GooglePlayInstallReferrerClient), RunQueuedActions);
    }

    /// <summary>Raised on the main thread with the install details, or at once for cached ones.</summary>
    public event Action<GooglePlayInstallReferrerDetails>? DetailsReceived;

    /// <summary>The install details, from the cache or the service's first good answer; null until there is one.</summary>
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

    /// <summary>Whether the device-side client is connected to the referrer service now.</summary>
    public bool IsConnected() => _javaObject.Call<bool>("isConnected");

    /// <summary>Starts connecting to the service, unless a connection is already under way; the answer comes through the On… methods.</summary>
    public void Connect()
    {
        if (_isConnecting)
        {
            return;
        }

        _isConnecting = true;
        _javaObject.Call("connect");
    }

    /// <summary>Ends the connection, or the attempt at one.</summary>
    public void Disconnect()
    {
        if (_isConnecting || IsConnected())
        {
            _isConnecting = false;
            _javaObject.Call("disconnect");
        }
    }

    /// <summary>The service's answer as JSON text, or null while not connected.</summary>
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

    /// <summary>Raises <see cref="DetailsReceived"/> with the details.</summary>
    public void OnDetailsReceived(GooglePlayInstallReferrerDetails details)
    {
        ArgumentNullException.ThrowIfNull(details);
        DetailsReceived?.Invoke(details);
    }

    /// <summary>Called by the device side once connected: runs the work waiting for the connection.</summary>
    public void OnServiceConnected()
    {
        _isConnecting = false;
        Log.Info("InstallReferrerClient.InstallReferrerResponse.OK");
        foreach (var action in _connected.ToArray())
        {
            action();
        }
    }

    /// <summary>Called by the device side when the service drops the connection; logged.</summary>
    public void OnServiceDisconnected() => Answered(LogLevel.Info, "SERVICE_DISCONNECTED");

    /// <summary>Called by the device side when the service cannot be reached; logged as a warning.</summary>
    public void OnServiceUnavailable() => Answered(LogLevel.Warning, "SERVICE_UNAVAILABLE");

    /// <summary>Called by the device side when the store lacks the referrer feature; logged.</summary>
    public void OnFeatureUnsupported() => Answered(LogLevel.Info, "FEATURE_NOT_SUPPORTED");

    /// <summary>Called by the device side when the request was malformed; logged as an error.</summary>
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
