/*
 * Loads JSON texts into the telemetry configuration and checks what each load changes: the active
 * services, the name collection switch, the package list and the simple settings. The constructor
 * registers a recording service under the name "Recording", which the service rows refer to.
 * Results are read from the configuration, the facade and TelemetryServiceManager, so the tests
 * also cover the way loaded values reach those.
 */
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

public sealed class TelemetryConfigurationTests : EngineTest
{
    private readonly RecordingTelemetryService _service = new();

    public TelemetryConfigurationTests() => TelemetryServiceManager.Add(_service);

    private static TolvoTelemetryWrapperConfiguration Configuration => TolvoTelemetry.Configuration;

    /// <summary>
    /// Without a ListOfServices member the service stays active, whereas an empty list switches it
    /// off. A list has to contain the service's own name, and names that match no registered
    /// service do no harm.
    /// </summary>
    [Theory]
    [InlineData("""{"ShowConsoleWindow": false}""", true)]
    [InlineData("""{"ListOfServices": []}""", false)]
    [InlineData("""{"ListOfServices": ["Recording"]}""", true)]
    [InlineData("""{"ListOfServices": ["Tally", "Nothing"]}""", false)]
    public void EachLoadChoosesTheActiveServices(string json, bool isActive)
    {
        Configuration.LoadFromJsonString(json);

        Assert.Equal(isActive, TelemetryServiceManager.ListOfServices.Contains(_service));
    }

    [Fact]
    public void ALoadSwitchesNameCollectionOffAndAddsToThePackages()
    {
        // Set to true first, so that the later false is the work of the load, even though the JSON
        // asks for true.
        Configuration.IsEventNameCollectionEnabled = true;
        Configuration.LoadFromJsonString("""{"EnableEventNameCollection": true, "ModulesUserProperties": ["com.tolvo.extra", 7]}""");

        Assert.False(Configuration.IsEventNameCollectionEnabled);
        // The loaded packages follow the defaults and do not replace them; the number 7 is skipped
        // because it is not text.
        Assert.Equal([.. TolvoTelemetryWrapperConfiguration.Defaults.PackagesUserProperties, "com.tolvo.extra"],
            Configuration.PackagesUserProperties);
    }

    /// <summary>
    /// The second row leaves the members out and the third gives them the wrong kind; both end at
    /// the same defaults, so a bad value does not stop the load.
    /// </summary>
    [Theory]
    [InlineData("""{"ShowConsoleWindow": true, "TimerCutoff": 60, "AppTitleLocalizationKey": "NAME"}""", true, 60, "NAME")]
    [InlineData("""{"EmailRecipient": "x"}""", false, 5184000, "APP_TITLE")]
    [InlineData("""{"ShowConsoleWindow": "yes", "TimerCutoff": "soon", "AppTitleLocalizationKey": 3}""", false, 5184000, "APP_TITLE")]
    public void MembersOfTheWrongKindTakeTheirDefaults(string json, bool isConsoleEnabled, int cutoff, string appNameKey)
    {
        Configuration.LoadFromJsonString(json);

        Assert.Equal((isConsoleEnabled, cutoff, appNameKey),
            (TolvoTelemetry.IsConsoleEnabled, TolvoTelemetry.TimerCutoffThreshold, Configuration.AppNameLocalizationKey));
    }
}
