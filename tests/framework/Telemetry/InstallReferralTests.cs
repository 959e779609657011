using Tolvo.Desktop.StandIns;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

/// <summary>The install-referral report: asked of the store once, then told from the kept answer at every launch.</summary>
public sealed class InstallReferralTests : EngineTest
{
    private const string Answer = """{"installReferrer":"utm_source=school","referrerClickTimestampSeconds":1700000000,"installBeginTimestampSeconds":1700000060,"googlePlayInstant":true}""";
    /// <summary>
    /// The parameters are in alphabetical order, not in the order of the answer, and
    /// googlePlayInstant is not reported.
    /// </summary>
    private const string Reported = "InstallReferral InstallBeginTimestampSeconds: '1700000060', InstallReferrer: 'utm_source=school', ReferrerClickTimestampSeconds: '1700000000'";

    private RecordingTelemetryService _service;

    public InstallReferralTests() => _service = Listen();

    [Fact]
    public void TheFirstAnswerIsReportedInTheNextFrameAndKeptSoThatLaterLaunchesNeedNotAsk()
    {
        AppSettings.Set(InstallReferrerStandIn.AnswerSetting, Answer);
        TolvoTelemetry.Initialize();
        // The answer arrives with the next frame, so nothing may be logged right after
        // initializing.
        Assert.Empty(_service.Logged);

        Step();
        Assert.Equal([Reported], _service.Logged);
        Assert.Contains(Logs, entry => entry.Message == "InstallReferrerClient.InstallReferrerResponse.OK");

        Restart();
        _service = Listen();
        // With the store's answer emptied, a second report can come from the kept copy alone. It
        // is also expected without a frame step, since nothing has to be asked.
        AppSettings.Set(InstallReferrerStandIn.AnswerSetting, "");
        // Clearing the log removes the first launch's response entry, which would otherwise fail
        // the check that the store is not asked again.
        ClearLogs();
        TolvoTelemetry.Initialize();

        Assert.Equal([Reported], _service.Logged);
        Assert.DoesNotContain(Logs, entry => entry.Message.StartsWith("InstallReferrerClient", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover an empty answer, a JSON null, an array in place of an object and an object
    /// cut short. None may be kept, or the second launch would not ask again and would miss the
    /// good answer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"installReferrer\": ")]
    public void AnAnswerThatHoldsNoDetailsReportsNothingAndTheNextLaunchAsksAgain(string answer)
    {
        AppSettings.Set(InstallReferrerStandIn.AnswerSetting, answer);
        TolvoTelemetry.Initialize();
        Step(2);
        Assert.Empty(_service.Logged);

        Restart();
        _service = Listen();
        AppSettings.Set(InstallReferrerStandIn.AnswerSetting, Answer);
        TolvoTelemetry.Initialize();
        Step();

        Assert.Equal([Reported], _service.Logged);
        Assert.Empty(Problems);
    }

    [Fact]
    public void TheReportNamesItsParametersInAnyLetterCase()
    {
        Dictionary<string, string>? heard = null;
        var handler = new ParameterCatcher(parameters => heard = parameters);
        TolvoTelemetry.AddEventHandler(handler);

        new GooglePlayTelemetry().OnInstallReferrerDetailsReceived(GooglePlayInstallReferrerDetails.FromJson(Answer)!);

        // The sender spells the key "InstallReferrer"; finding it in capitals shows that the map
        // it passes on ignores letter case.
        Assert.Equal("utm_source=school", heard!["INSTALLREFERRER"]);
        Assert.Throws<ArgumentNullException>("details", () => new GooglePlayTelemetry().OnInstallReferrerDetailsReceived(null!));
    }

    /// <summary>
    /// The service is added before it is started, and both happen before Initialize, so it is ready
    /// when the report is logged.
    /// </summary>
    private static RecordingTelemetryService Listen()
    {
        var service = new RecordingTelemetryService();
        TelemetryServiceManager.Add(service);
        service.Start();
        return service;
    }

    /// <summary>
    /// Hands over the parameter map itself, not a text made from it, because the test needs to try
    /// the map's own key comparison.
    /// </summary>
    private sealed class ParameterCatcher(Action<Dictionary<string, string>?> heard) : IEventHandler
    {
        public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) => heard(parameters);
    }
}
