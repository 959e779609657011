using Tolvo.Core;

namespace Tolvo.Platforms;

/// <summary>Tells whether the internet can be reached, and announces when the device's watcher sees that change.</summary>
public sealed class TolvoInternetReachability : SingletonComponent<TolvoInternetReachability>
{
    /// <summary>The preference that holds <see cref="FailRate"/>.</summary>
    public const string FailRateKey = "TolvoInternetReachability:FailRate";
    /// <summary>The preference that holds a written <see cref="NetworkReachability"/>.</summary>
    public const string NetworkStatusKey = "TolvoInternetReachability:NetworkStatus";

    private static bool s_isInternetReachable = true;

    /// <summary>Raised when the device's watcher reports that the internet came or went.</summary>
    public event Action<bool>? ReachabilityChanged;

    /// <summary>The share of checks that fail on purpose, for trying out a poor connection.</summary>
    public static float FailRate
    {
        get => Preferences.GetFloat(FailRateKey);
        set => Preferences.SetFloat(FailRateKey, value);
    }

    /// <summary>Whether the internet can be reached, as the watcher or the network's state says; a failing check makes it false.
    /// </summary>
    public bool IsInternetReachable => FailRate < Rng.Value && (s_isInternetReachable || NetworkReachability is 1 or 2);

    /// <summary>0 for none, 1 for carrier data, 2 for a local network. A written value holds over the engine's.</summary>
    public int NetworkReachability
    {
        get => Preferences.GetInt(NetworkStatusKey, (int)DeviceInfo.Reachability);
        set
        {
            Preferences.SetInt(NetworkStatusKey, value);
            if (Application.IsPlaying)
            {
                InternetIsReachableCallback((value != 0).ToString());
            }
        }
    }

    /// <summary>The watcher's message.</summary>
    public void InternetIsReachableCallback(string? status)
    {
        var isReachable = "true".Equals(status, StringComparison.OrdinalIgnoreCase);
        if (isReachable != s_isInternetReachable)
        {
            s_isInternetReachable = isReachable;
            ReachabilityChanged?.Invoke(isReachable);
        }
    }

    /// <summary>Forgets every handler of <see cref="ReachabilityChanged"/>.</summary>
    public override void Clear()
    {
        base.Clear();
        ReachabilityChanged = null;
    }

    /// <summary>Starts the device's watcher, which counts the internet unreachable until it reports; in the editor it stays
    /// reachable.</summary>
    protected override void Initialize()
    {
        base.Initialize();
        if (Application.IsEditor)
        {
            return;
        }

        s_isInternetReachable = false;
        if (Application.Platform == RuntimePlatform.Android)
        {
            DeviceBridge.Class("com.tolvo.networking.NetworkReachability")
                .Call("InitializeReachabilityWrapper", SceneObject.Name);
        }
    }
}
