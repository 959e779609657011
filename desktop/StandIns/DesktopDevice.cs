using System.Globalization;
using System.Net.NetworkInformation;
using SDL;

namespace Tolvo.Desktop.StandIns;

/// <summary>
/// Plugs the real machine in: its browser, language and network. Headless runs leave it out and stay repeatable.
/// </summary>
public static class DesktopDevice
{
    private const string LinuxAdapters = "/sys/class/net";
    private static readonly TimeSpan NetworkCheckInterval = TimeSpan.FromSeconds(5);

    public static void Attach()
    {
        // SDL passes the address as one argument, without a shell.
        UrlOpener.Launcher = uri => SDL3.SDL_OpenURL(uri.AbsoluteUri);
        DeviceInfo.Locale = CultureInfo.CurrentUICulture.Name is { Length: > 0 } tag ? tag : "en";
        DeviceInfo.Reachability = ReadReachability();

        var watcher = new Timer(_ => CheckNetwork(), null, NetworkCheckInterval, NetworkCheckInterval);
        Application.Quitting += watcher.Dispose;
    }

    private static void CheckNetwork()
    {
        var reachability = ReadReachability();
        MainThread.Post(() => DeviceInfo.Reachability = reachability);
    }

    private static NetworkReachability ReadReachability()
    {
        try
        {
            // On Linux the base library would open a socket to ask.
            var isUp = Directory.Exists(LinuxAdapters)
                ? Directory.EnumerateDirectories(LinuxAdapters).Any(IsLinuxAdapterUp)
                : NetworkInterface.GetIsNetworkAvailable();
            return isUp ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;
        }
        catch (Exception exception) when (exception is NetworkInformationException || AtomicFile.IsFileError(exception))
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static bool IsLinuxAdapterUp(string folder) =>
        Path.GetFileName(folder) != "lo" && File.ReadAllText(Path.Combine(folder, "operstate")).Trim() is "up" or "unknown";
}
