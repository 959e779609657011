using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>Tells the network when the app goes to the background (true) and comes back (false).</summary>
public sealed class AppPauseNotifier : SingletonComponent<AppPauseNotifier>
{
    /// <summary>Raised with true as the app goes to the background and false as it comes back.</summary>
    public static event Action<bool>? OnApplicationPaused;

    /// <summary>Makes the notifier, so that it hears the pauses.</summary>
    public static void Init() => PrewarmInstance();

    /// <summary>Passes the pause on to the listeners.</summary>
    protected override void OnAppPause(bool paused) => OnApplicationPaused?.Invoke(paused);
}
