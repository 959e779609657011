using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>Tells the network when the app goes to the background (true) and comes back (false).</summary>
public sealed class AppPauseNotifier : SingletonComponent<AppPauseNotifier>
{
    public static event Action<bool>? OnApplicationPaused;

    public static void Init() => PrewarmInstance();

    protected override void OnAppPause(bool paused) => OnApplicationPaused?.Invoke(paused);
}
