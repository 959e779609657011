using System.Globalization;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;

namespace Tolvo.Ntp;

/// <summary>
/// The app's trusted clock: the last time server's answer plus the real time elapsed since, so that turning the
/// device's clock does not move it. Trusted while it stays within the configured margin of the last server time.
/// </summary>
/// <remarks>With no time server named in the app settings it never sends anything and reads the device's clock.</remarks>
public sealed class ValidatedTime : SingletonComponent<ValidatedTime>
{
    /// <summary>The app setting that names the time server.</summary>
    public const string HostSetting = "ValidatedTime.Host";
    /// <summary>The app setting that gives the time server's port.</summary>
    public const string PortSetting = "ValidatedTime.Port";

    private const string Tag = nameof(ValidatedTime);
    private const string TimeFormat = "MM/dd/yyyy HH:mm:ss";
    private const float AttemptTimeout = 1f;

    private static readonly string SecondsSinceServerResponseKey = typeof(ValidatedTime).FullName + ".SecondsSinceServerResponse";
    private static readonly string UtcServerTimeKey = typeof(ValidatedTime).FullName + ".UtcServerTime";

    private static NtpClient s_ntpClient = new(AppSettings.GetString(HostSetting), AppSettings.GetInt(PortSetting, NtpClient.DefaultPort));
    private static ValidatedTimeConfiguration? s_configuration;
    private static bool s_hasReceivedServerResponse;
    private static DateTime s_referenceTime = Time.UtcNow;
    private static double s_referenceTimestamp = Time.RealPrecise;
    private static long s_lastTickSecond = -1;
    private static bool s_isListeningToReachability;
    private static SaveManager? s_securedSaves;

    /// <summary>Raised with the clock each time a server's answer is taken.</summary>
    public static event Action<ValidatedTime>? ResponseReceived;

    /// <summary>Raised with the new trust when an answer taken changes it.</summary>
    public static event Action<bool>? TrustChanged;

    /// <summary>The trusted time now; setting it restarts the count of real time from that moment.</summary>
    public static DateTime UtcTime
    {
        get => s_referenceTime + TimeSpan.FromSeconds(Time.RealPrecise - s_referenceTimestamp);
        set => (s_referenceTime, s_referenceTimestamp) = (value, Time.RealPrecise);
    }

    /// <summary>The trusted time now, in the device's time zone.</summary>
    public static DateTime LocalTime => TimeZoneInfo.ConvertTimeFromUtc(UtcTime, Time.Zone);

    /// <summary>The last accepted server time; the earliest date-time when there is none.</summary>
    public static DateTime UtcServerTime
    {
        get => DateTime.TryParseExact(LoadText(UtcServerTimeKey), TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time) ? time : DateTime.MinValue;
        set => SaveText(UtcServerTimeKey, value.ToString(TimeFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>A coarse count of run time since the last answer, grown by one refresh interval at each tick.</summary>
    public static int SecondsSinceServerResponse
    {
        get => int.TryParse(LoadText(SecondsSinceServerResponseKey), NumberStyles.Any, CultureInfo.InvariantCulture, out var seconds)
            ? seconds : 0;
        set => SaveText(SecondsSinceServerResponseKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the clock is within the configured margin of the last server time, and not too long has passed since.
    /// </summary>
    public static bool IsTrusted => IsClientTimeTrusted(UtcTime, UtcServerTime, SecondsSinceServerResponse, s_configuration);

    /// <summary>The server named by the app settings; tests point it elsewhere.</summary>
    public static NtpClient Client
    {
        get => s_ntpClient;
        set => s_ntpClient = value;
    }

    /// <summary>Whether the clock is within the margin of the server time and the seconds counted since are below it; never
    /// without a configuration.</summary>
    public static bool IsClientTimeTrusted(DateTime clientTime, DateTime serverTime, float drift, ValidatedTimeConfiguration? configuration) =>
        configuration is not null && ApproximatelyEquals(clientTime, serverTime, configuration.ErrorMargin)
        && configuration.ErrorMargin.TotalSeconds > drift;

    /// <summary>Whether the two moments lie within the margin of each other.</summary>
    public static bool ApproximatelyEquals(DateTime a, DateTime b, TimeSpan margin) => (a - b).Duration() <= margin;

    /// <summary>Takes the device's clock until a server has answered, and asks the server again when the internet can be reached.
    /// </summary>
    public static void Refresh()
    {
        if (!s_hasReceivedServerResponse)
        {
            UtcTime = Time.UtcNow;
        }

        if (!TolvoInternetReachability.IsInstanceNull && TolvoInternetReachability.Instance.IsInternetReachable)
        {
            s_ntpClient.RequestInternetTime(OnInternetTimeReceived, null, AttemptTimeout);
        }
    }

    /// <summary>Forgets every handler of the clock's events.</summary>
    public override void Clear()
    {
        base.Clear();
        ResponseReceived = null;
        TrustChanged = null;
    }

    /// <summary>The trust and the local and UTC times, for the log and the debug overlay.</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "IsTrusted=\"{0}\", LocalTime=\"{1}\", UtcTime=\"{2}\"", IsTrusted, LocalTime, UtcTime);

    [RunAtLaunch(LaunchMoment.AfterFirstScene)]
    private static void CreateClock() => PrewarmInstance();

    private static void OnInternetTimeReceived(DateTime time)
    {
        Detolvo.Log(Tag, string.Format(CultureInfo.InvariantCulture, "NTP Time Received: {0}", time));
        var saved = UtcServerTime;
        if (time <= saved && !OutvotesSavedTime(time, saved))
        {
            return;
        }

        var wasTrusted = IsTrusted;
        s_hasReceivedServerResponse = true;
        SecondsSinceServerResponse = 0;
        UtcServerTime = time;
        UtcTime = time;
        if (!IsInstanceNull)
        {
            ResponseReceived?.Invoke(Instance);
        }

        if (TrustChanged is not null && IsTrusted != wasTrusted)
        {
            TrustChanged(IsTrusted);
        }
    }

    /// <summary>
    /// An older answer never moves the clock back, except past a saved time that no clock backs: one later than the
    /// device's by more than the margin, while the answer agrees with the device. Such a time was never the present,
    /// and left to stand it would shut out every right answer until it came round.
    /// </summary>
    private static bool OutvotesSavedTime(DateTime time, DateTime saved) =>
        s_configuration is { ErrorMargin: var margin } && saved - Time.UtcNow > margin && ApproximatelyEquals(time, Time.UtcNow, margin);

    private static string LoadText(string key) => SecureKeys() is { } saves ? saves.Load(key, "") ?? "" : "";

    private static void SaveText(string key, string value) => SecureKeys()?.SaveThreadSafe(key, value);

    /// <summary>The save store, with both keys secure in it. The clock starts before the store, so the keys are made secure
    /// on first use of each store; a server time kept in the clear could be edited to make the clock trusted.</summary>
    private static SaveManager? SecureKeys()
    {
        if (SaveManager.IsInstanceNull)
        {
            return null;
        }

        var saves = SaveManager.Instance;
        if (!ReferenceEquals(saves, s_securedSaves))
        {
            saves.AddEncryptedKey(SecondsSinceServerResponseKey);
            saves.AddEncryptedKey(UtcServerTimeKey);
            s_securedSaves = saves;
        }

        return saves;
    }

    private static void OnReachabilityChanged(bool isReachable)
    {
        if (isReachable)
        {
            Refresh();
        }
    }

    /// <summary>Loads the configuration, secures the saved keys and asks the server.</summary>
    protected override void Initialize()
    {
        base.Initialize();
        s_configuration = DataAsset.Create<ValidatedTimeConfiguration>();
        s_configuration.Load();
        SecureKeys();
        Refresh();
    }

    /// <summary>Starts listening for the internet to come back.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ListenToReachability();
    }

    /// <summary>Stops listening for the internet to come back.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (s_isListeningToReachability && !TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        }

        s_isListeningToReachability = false;
    }

    /// <summary>Asks the server again when the app comes back from the background.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            Refresh();
        }
    }

    /// <summary>Ticks at second 0 and at every whole multiple of the interval of real run time.</summary>
    protected override void OnFrame()
    {
        ListenToReachability();
        if (s_configuration is not { } configuration)
        {
            return;
        }

        var second = (long)Time.RealPrecise;
        var interval = configuration.RefreshInterval;
        if (interval > 0 && (second == s_lastTickSecond || second % interval != 0))
        {
            return;
        }

        s_lastTickSecond = second;
        SecondsSinceServerResponse += interval;
        if (!IsTrusted)
        {
            Refresh();
        }
    }

    /// <summary>The reachability watcher may come after the clock, so the clock keeps looking for it.</summary>
    private static void ListenToReachability()
    {
        if (!s_isListeningToReachability && !TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
            s_isListeningToReachability = true;
        }
    }
}
