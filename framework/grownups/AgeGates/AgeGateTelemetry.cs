using Tolvo.Telemetry;

namespace Tolvo.AgeGates;

/// <summary>
/// The properties gathered over one gate showing, by the gate and by whoever fired it, and the attempt and exit-gate
/// events built from them. The properties stay until a caller clears them.
/// </summary>
public static class AgeGateTelemetry
{
    /// <summary>The property naming where the gate was fired from.</summary>
    public const string EntryPoint = "entry_point";
    /// <summary>The property with more detail of where the gate was fired from.</summary>
    public const string EntryPointDetails = "entry_point_details";
    /// <summary>The property naming the app the gate leads to.</summary>
    public const string AppName = "app_name";
    /// <summary>The property naming the kind of hub the gate was fired from.</summary>
    public const string HubType = "hub_type";
    /// <summary>The property naming the promotion's creative.</summary>
    public const string CreativeName = "creative_name";
    /// <summary>The property telling whether the app led to is installed, as "true" or "false".</summary>
    public const string AppCurrentlyInstalled = "app_currently_installed";
    /// <summary>The property telling why the exit gate closed.</summary>
    public const string CloseReason = "close_reason";
    /// <summary>The property holding how long the gate was open.</summary>
    public const string Duration = "duration";
    /// <summary>The property counting the attempts.</summary>
    public const string Attempts = "attempts";
    /// <summary>The property holding the right answer of the first attempt.</summary>
    public const string FirstAttemptCorrectAnswer = "attempt1_correct_answer";
    /// <summary>The property holding the right answer of the second attempt.</summary>
    public const string SecondAttemptCorrectAnswer = "attempt2_correct_answer";
    /// <summary>The property listing the pictures shown at the first attempt.</summary>
    public const string FirstAttemptImagesShown = "attempt1_images";
    /// <summary>The property listing the pictures shown at the second attempt.</summary>
    public const string SecondAttemptImagesShown = "attempt2_images";
    /// <summary>The property listing the pictures tapped at an attempt.</summary>
    public const string ImageAttempts = "attempt_images";
    /// <summary>The property holding the picture that was the right answer.</summary>
    public const string CorrectImage = "attempt_correct_answer";
    /// <summary>The property naming the kind of question.</summary>
    public const string GateType = "gate_type";
    /// <summary>The property telling how the attempt ended.</summary>
    public const string AttemptResult = "attempt_result";
    /// <summary>The property holding the tapped item's place in the hub.</summary>
    public const string ParentPositionNumber = "parent_position_number";
    /// <summary>The value of promotion properties for a gate that no promotion fired.</summary>
    public const string NotCrossPromo = "NotCrossPromo";
    /// <summary>The value of a property that does not apply.</summary>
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

    /// <summary>The properties gathered so far.</summary>
    public static IReadOnlyDictionary<string, string> Properties => s_ageGateTelemetry;

    /// <summary>Sets a property for the events to come.</summary>
    public static void AddProperty(string key, string value) => s_ageGateTelemetry[key] = value;

    /// <summary>Keeps the comma-separated names of the installed apps; null clears them.</summary>
    public static void SetListOfInstalledApps(string? apps) => s_listOfInstalledApps = apps ?? "";

    /// <summary>Forgets every property gathered.</summary>
    public static void ClearAgeGateTelemetry() => s_ageGateTelemetry.Clear();

    /// <summary>"true" when the app is among the installed ones, else "false".</summary>
    public static string IsAppInstalled(string? app) =>
        !string.IsNullOrEmpty(app) && s_listOfInstalledApps.Length > 0 && s_listOfInstalledApps.Split(',').Contains(app)
            ? "true"
            : "false";

    /// <summary>Sends "AttemptGate" from the properties, defaults for those not gathered; the parameters go unused.</summary>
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

    /// <summary>Sends the "OpenExitGate" event from the properties.</summary>
    public static void OpenExitGate()
    {
        s_eventProperties.Clear();
        Copy(EntryPoint, EntryPointDetails, AppName, HubType, CreativeName);
        StoreInstalled();
        TolvoTelemetry.LogEvent("OpenExitGate", new Dictionary<string, string>(s_eventProperties));
    }

    /// <summary>Sends the "CloseExitGate" event from the properties, with the attempts, answers and close reason.</summary>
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
