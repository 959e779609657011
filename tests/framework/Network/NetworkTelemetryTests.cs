/*
 * Checks the values that network telemetry derives from a country, an amount spent, a time zone, a
 * battery and a screen, and the sending of the attribution token. The derivations are called
 * directly with one input per row. The token tests start the service over a fake HTTP layer and
 * use Step to let each request or answer be handled. Whether a token has been sent is kept in the
 * save store, so the order of failure, success and further tokens matters.
 */
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;
using Tolvo.TolvoNetwork.Hub.Utilities;
using Tolvo.UserData;

namespace Tolvo.Tests.Network;

/// <summary>The tiers in campaign tokens, the device's properties and the attribution report.</summary>
public sealed class NetworkTelemetryTests : EngineTest
{
    /// <summary>
    /// A listed country gets its own tier. BR, a real country without one, and XX, which is no
    /// country, both fall to TROW.
    /// </summary>
    [Theory]
    [InlineData("IT", "T1EU")]
    [InlineData("MO", "T1ZH")]
    [InlineData("US", "T1US")]
    [InlineData("BR", "TROW")]
    [InlineData("XX", "TROW")]
    public void TheCountryTierComesFromTheStoreCountry(string country, string tier)
    {
        PlayerDefinition.StoreCountryCode = () => country;
        Assert.Equal(tier, PlayerDefinition.CountryTierByLocale());
    }

    /// <summary>
    /// The bands leave a gap: 9.99 still lies in P01, but 9.995 fits no band and gets P00, as zero
    /// and a negative amount do.
    /// </summary>
    [Theory]
    [InlineData(0f, "P00")]
    [InlineData(9.99f, "P01")]
    [InlineData(9.995f, "P00")]
    [InlineData(30f, "P30")]
    [InlineData(-1f, "P00")]
    public void TheSpendingTierIsTheBandHoldingTheAmount(float spent, string tier) =>
        Assert.Equal(tier, RevenueDefinition.GetPlayerSpendingTier(spent));

    /// <summary>
    /// Minutes become hours and minutes: -300 gives -05:00 and 330 gives 05:30. Only the minus sign
    /// is written.
    /// </summary>
    [Theory]
    [InlineData(-300, "UTC-05:00:00")]
    [InlineData(330, "UTC05:30:00")]
    [InlineData(0, "UTC00:00:00")]
    public void TheTimeZoneIsWrittenWithoutAPlusSign(int minutes, string text) =>
        Assert.Equal(text, TolvoNetworkTelemetry.TimeZoneText(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// "Full" needs both a charging status and a level of 1; a full battery off the charger still
    /// reads "Discharging".
    /// </summary>
    [Theory]
    [InlineData(BatteryStatus.Charging, 1f, "Full")]
    [InlineData(BatteryStatus.Charging, 0.5f, "Charging")]
    [InlineData(BatteryStatus.Discharging, 1f, "Discharging")]
    public void ABatteryChargingAtFullReadsFull(BatteryStatus status, float level, string state) =>
        Assert.Equal(state, TolvoNetworkTelemetry.BatteryState(status, level));

    /// <summary>
    /// The label ignores orientation while the enum keeps it: 1080x1920 is "16:9" but _9x16.
    /// Matching is approximate, as 1366 / 768 is slightly more than 16 / 9. At 2340x1080, about
    /// 2.17, the label gives up with "Others" while the enum still gives _2x1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "16:9", TolvoNetworkHardwareSettings.ePlayerAspect._16x9)]
    [InlineData(2340, 1080, "Others", TolvoNetworkHardwareSettings.ePlayerAspect._2x1)]
    [InlineData(1080, 1920, "16:9", TolvoNetworkHardwareSettings.ePlayerAspect._9x16)]
    [InlineData(1536, 2048, "4:3", TolvoNetworkHardwareSettings.ePlayerAspect._3x4)]
    [InlineData(1366, 768, "16:9", TolvoNetworkHardwareSettings.ePlayerAspect._16x9)]
    public void TheScreensShapeIsNamedTheSameWayUpAndOnItsSide(int width, int height, string label, TolvoNetworkHardwareSettings.ePlayerAspect aspect)
    {
        // The restart comes after the change so that the engine starts with the new screen size.
        Options = Options with { ScreenWidth = width, ScreenHeight = height };
        Restart();

        Assert.Equal((label, aspect), (TolvoNetworkHardwareSettings.GetAspectRatio(), TolvoNetworkHardwareSettings.PlayerAspect));
    }

    [Fact]
    public void TheAttributionTokenIsSentOnceAndRetriedOnlyAfterAFailure()
    {
        AppSettings.Set(TolvoNetworkService.ApiSetting, "https://api.example/");
        var heard = HeardEvents.Install();
        var network = FakeHttp.Install();
        StartNetwork();
        var id = TolvoUserData.Instance.PrivateId;

        TolvoTelemetry.AttributionTokenReceived("first");
        Step();
        // The failed answer must leave the sent flag false, or the second token below would be
        // held back.
        network.Sent[0].Fail();
        Step();
        Assert.False(SaveManager.Instance.Load(TolvoNetworkTelemetry.AttributionTokenSentKey, false));

        TolvoTelemetry.AttributionTokenReceived("second");
        Step();
        // Success closes the matter: the third token adds no request, so the count stays at two.
        network.Sent[1].Answer("""{"campaign":"spring"}""");
        Step();
        TolvoTelemetry.AttributionTokenReceived("third");
        Step();

        Assert.Equal(2, network.Sent.Count);
        Assert.Equal($"https://api.example/live/v2/ios-search-ads-attribution?id={id}&app=SDQ", network.Sent[1].Request.Url);
        // Spaces are removed before comparing, so the test fixes the fields and their order but
        // not the JSON's spacing. Note that is_dev travels as text, not as a boolean.
        Assert.Equal($$"""{"token":"second","is_dev":"False","tolvoID":"{{id}}","projectID":"SDQ"}""",
            System.Text.Encoding.UTF8.GetString(network.Sent[1].Request.Body!).Replace(" ", "", StringComparison.Ordinal));
        var source = Assert.Single(heard.Named("IdentifySource"));
        Assert.Equal(("FirstInstall", "False"), (source["user_type"], source["reinstall"]));
    }

    [Fact]
    public void WithoutANetworkApiNoTokenLeavesTheDevice()
    {
        // No API address is set in this test; the fake network would list any request that was
        // made.
        var network = FakeHttp.Install();
        StartNetwork();

        TolvoTelemetry.AttributionTokenReceived("token");
        Step();

        Assert.Empty(network.Sent);
    }

    private static void StartNetwork()
    {
        SaveManager.PrewarmInstance();
        DataAsset.Create<TolvoNetworkInitializer>().Initialize();
    }
}
