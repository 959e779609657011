using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>What the app may know about the machine. The defaults suit a headless run; a real host sets the rest.</summary>
public static class DeviceInfo
{
    private const string IdentifierFile = "device-id";

    /// <summary>Raised when <see cref="Reachability"/> changes.</summary>
    public static event Action? ReachabilityChanged;

    /// <summary>
    /// Random once, then kept in a file of its own: saves are signed with it, so it must outlive the preferences.
    /// </summary>
    public static string Identifier => field ??= ReadOrCreateIdentifier();

    /// <summary>The release of the system that the engine presents itself as.</summary>
    public static Version SystemVersion => new(13, 0);

    /// <summary>The system as an Android player would report it, with the real machine's in brackets.</summary>
    public static string OperatingSystem => $"Android OS {SystemVersion.Major} / API-33 ({RuntimeInformation.OSDescription})";

    /// <summary>Always <see cref="OperatingSystemFamily.Other"/>, as the engine presents itself as a mobile player.</summary>
    public static OperatingSystemFamily OperatingSystemFamily => OperatingSystemFamily.Other;

    /// <summary>The model from the "Device.Model" setting, or "Desktop" and the machine's architecture.</summary>
    public static string Model => AppSettings.GetString("Device.Model", $"Desktop {RuntimeInformation.OSArchitecture}");

    /// <summary>Never the machine's own name, which often holds its owner's.</summary>
    public static string Name => AppSettings.GetString("Device.Name", "Desktop");

    /// <summary>Always <see cref="DeviceType.Desktop"/>.</summary>
    public static DeviceType Type => DeviceType.Desktop;

    /// <summary>The memory that the process may use, in megabytes.</summary>
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The logical processors the process may use.</summary>
    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The processor's architecture, as no name is read.</summary>
    public static string ProcessorName => RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>In megahertz; 0 when unknown.</summary>
    public static int ProcessorFrequency { get; set; }

    /// <summary>The graphics device, as the renderer describes it; blank until a renderer sets it.</summary>
    public static GraphicsInfo Graphics { get; set; } = new();

    /// <summary>Whether there is sound output; a host without any clears it.</summary>
    public static bool SupportsAudio { get; set; } = true;

    /// <summary>From 0 to 1, or -1 without a battery.</summary>
    public static float BatteryLevel { get; set; } = -1f;

    /// <summary>What the battery is doing; unknown until a host says.</summary>
    public static BatteryStatus BatteryStatus { get; set; }

    /// <summary>The user's language as a hyphenated tag.</summary>
    public static string Locale { get; set; } = "en";

    /// <summary>How the internet can be reached; a host sets it, and a change raises <see cref="ReachabilityChanged"/>.</summary>
    public static NetworkReachability Reachability
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Guarded.Raise(ReachabilityChanged);
            }
        }
    } = NetworkReachability.LocalNetwork;

    private static string ReadOrCreateIdentifier()
    {
        // A file that exists but cannot be read throws: replacing it would void every save.
        var path = Path.Combine(Application.PersistentDataPath, IdentifierFile);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: >= 10 } kept && kept.All(char.IsAsciiLetterOrDigit))
        {
            return kept;
        }

        var identifier = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, identifier);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"The device identifier could not be saved: {exception.Message}");
        }

        return identifier;
    }
}
