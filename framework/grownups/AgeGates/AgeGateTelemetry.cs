using Tolvo.Telemetry;

namespace Tolvo.AgeGates;

/// <summary>
/// The properties gathered over one gate showing, by the gate and by whoever fired it, and the attempt and exit-gate
/// events built from them. The properties stay until a caller clears them.
/// </summary>
public static class AgeGateTelemetry
{
    public const string EntryPoint = "entry_point";
    public const string EntryPointDetails = "entry_point_details";
    public const string AppName = "app_name";
    public const string HubType = "hub_type";
    public const string CreativeName = "creative_name";
    public const string AppCurrentlyInstalled = "app_currently_installed";
    public const string CloseReason = "close_reason";
    public const string Duration = "duration";
    public const string Attempts = "attempts";
    public const string FirstAttemptCorrectAnswer = "attempt1_correct_answer";
    public const string SecondAttemptCorrectAnswer = "attempt2_correct_answer";
    public const string FirstAttemptImagesShown = "attempt1_images";
    public const string SecondAttemptImagesShown = "attempt2_images";
    public const string ImageAttempts = "attempt_images";
    public const string CorrectImage = "attempt_correct_answer";
    public const string GateType = "gate_type";
    public const string AttemptResult = "attempt_result";
    public const string ParentPositionNumber = "parent_position_number";
    public const string NotCrossPromo = "NotCrossPromo";
    public const string NotApplicable = "N/A";
    private const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> s_ageGateTelemetry = [];
    private static readonly Dictionary<string, string> s_eventProperties = [];
    private static string s_listOfInstalledApps = "";
    private static Action<string>? s_onAttemptGateEvent;

    /// <summary>Raised after each attempt event with the attempts counted; a handler is never added twice.</summary>
    public static event Action<string>? OnAttemptGateEvent
    {
        add
        {
            s_onAttemptGateEvent -= value;
            s_onAttemptGateEvent += value;
        }
        remove => s_onAttemptGateEvent -= value;
    }

    public static IReadOnlyDictionary<string, string> Properties => s_ageGateTelemetry;

    public static void AddProperty(string key, string value) => s_ageGateTelemetry[key] = value;

    public static void SetListOfInstalledApps(string? apps) => s_listOfInstalledApps = apps ?? "";

    public static void ClearAgeGateTelemetry() => s_ageGateTelemetry.Clear();

    public static string IsAppInstalled(string? app) =>
        !string.IsNullOrEmpty(app) && s_listOfInstalledApps.Length > 0 && s_listOfInstalledApps.Split(',').Contains(app)
            ? "true"
            : "false";

    public static void AttemptAgeGate(Dictionary<string, string>? parameters = null)
    {
        s_eventProperties.Clear();
        SetDefault(Attempts, "0");
        SetDefault(EntryPoint, Unknown);
        SetDefault(EntryPointDetails, NotApplicable);
        foreach (var key in new[] { ImageAttempts, CorrectImage, HubType, CreativeName, AppName })
        {
            SetDefault(key, NotCrossPromo);
        }

        SetDefault(GateType, Unknown);
        s_ageGateTelemetry[AppCurrentlyInstalled] =
            s_ageGateTelemetry[AppName] == "Settings" ? NotApplicable : IsAppInstalled(s_ageGateTelemetry[AppName]);
        Copy(EntryPoint, EntryPointDetails, GateType, AppName, Attempts, ImageAttempts, CorrectImage, HubType, CreativeName,
            AppCurrentlyInstalled, Duration, AttemptResult);
        TolvoTelemetry.LogEvent("AttemptGate", new Dictionary<string, string>(s_eventProperties));
        s_onAttemptGateEvent?.Invoke(s_ageGateTelemetry[Attempts]);
    }

    public static void OpenExitGate()
    {
        s_eventProperties.Clear();
        Copy(EntryPoint, EntryPointDetails, AppName, HubType, CreativeName);
        StoreInstalled();
        TolvoTelemetry.LogEvent("OpenExitGate", new Dictionary<string, string>(s_eventProperties));
    }

    public static void CloseExitGate()
    {
        s_eventProperties.Clear();
        SetDefault(ParentPositionNumber, "0");
        SetDefault(Attempts, "0");
        Copy(EntryPoint, EntryPointDetails, AppName, HubType, CreativeName, Attempts, FirstAttemptCorrectAnswer,
            FirstAttemptImagesShown, SecondAttemptCorrectAnswer, SecondAttemptImagesShown, ParentPositionNumber);
        StoreInstalled();
        Copy(Duration, CloseReason);
        TolvoTelemetry.LogEvent("CloseExitGate", new Dictionary<string, string>(s_eventProperties));
    }

    private static void SetDefault(string key, string value) => s_ageGateTelemetry.TryAdd(key, value);

    private static void StoreInstalled()
    {
        var installed = IsAppInstalled(s_ageGateTelemetry.GetValueOrDefault(AppName));
        s_ageGateTelemetry[AppCurrentlyInstalled] = installed;
        s_eventProperties[AppCurrentlyInstalled] = installed;
    }

    /// <summary>Copies properties into the event; one nobody gathered goes as unknown.</summary>
    private static void Copy(params string[] keys)
    {
        foreach (var key in keys)
        {
            s_eventProperties[key] = s_ageGateTelemetry.GetValueOrDefault(key, Unknown);
        }
    }
}
