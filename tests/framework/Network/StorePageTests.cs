/*
 * Checks the address that each store distributor opens for a product page, and the event that the
 * distributors share. The constructor gives both stores an example host and sends both ways out,
 * the Android helper and the URL launcher, into one list. A test therefore calls a distributor and
 * compares `_opened` with the expected address, whichever way it took. Logged events are caught
 * separately in `_heard`.
 */
using System.Collections;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network;

/// <summary>The store pages that our apps' promotions open, with the campaign that sent the child there.</summary>
public sealed class StorePageTests : EngineTest
{
    private readonly List<string> _opened = [];
    private readonly HeardEvents _heard;

    public StorePageTests()
    {
        _heard = HeardEvents.Install();
        AppSettings.Set(GooglePlay.HostSetting, "store.example");
        AppSettings.Set(AppleAppStore.HostSetting, "apps.example");
        DeviceBridge.Replace(TolvoNetworkNativeUtilities.JavaClassName, new NativeHelper(_opened));
        UrlOpener.Launcher = uri => _opened.Add(uri.AbsoluteUri);
    }

    /// <summary>
    /// The second row puts reserved characters in each value: `&amp;id=evil` must come out as
    /// `%26id%3Devil`, a space as `%20` and `#` as `%23`. Unescaped, they would add a parameter or
    /// cut the query short.
    /// </summary>
    [Theory]
    [InlineData("com.example.app", "TN_ABC_T1US_P00_Ico_Dra_MainMenu", "Ico", "Drawer",
        "https://store.example/store/apps/details?id=com.example.app&utm_campaign=TN_ABC_T1US_P00_Ico_Dra_MainMenu&utm_medium=Ico&utm_source=Drawer")]
    [InlineData("com.example.app&id=evil", "A B", "x&utm_source=y", "#",
        "https://store.example/store/apps/details?id=com.example.app%26id%3Devil&utm_campaign=A%20B&utm_medium=x%26utm_source%3Dy&utm_source=%23")]
    public void GooglePlayOpensTheAppsPageWithItsCampaignEscaped(string app, string campaign, string medium, string source, string url)
    {
        new GooglePlay().OpenProductPage(app, Campaign(campaign, medium, source));

        Assert.Equal([url], _opened);
        Assert.Equal(url, Assert.Single(_heard.Named("DEBUG"))["url"]);
    }

    [Fact]
    public void NothingOpensWithoutAStoreHostOrWithoutTheCampaign()
    {
        AppSettings.Set(GooglePlay.HostSetting, "");
        new GooglePlay().OpenProductPage("com.example.app", Campaign("a", "b", "c"));
        Assert.Empty(_opened);

        // The host is still empty here, so the null checks have to come before the host check.
        // With both arguments null, `appIdentifier` is the one reported.
        Assert.Throws<ArgumentNullException>("appIdentifier", () => new GooglePlay().OpenProductPage(null!, null!));
        Assert.Throws<ArgumentNullException>("parameters", () => new GooglePlay().OpenProductPage("app", null!));
        Assert.Throws<KeyNotFoundException>(() => GooglePlay.Query("app", new Hashtable { ["utm_campaign"] = "a" }));
    }

    [Fact]
    public void TheAppleStoreOffIosOpensThePageOfTheParametersIdWithTheProviderToken()
    {
        var parameters = new Hashtable { ["id"] = "123456" };

        new AppleAppStore().OpenProductPage("another.app", parameters);

        Assert.Equal(["https://apps.example/app/id123456"], _opened);
        // The call writes `mt` and `pt` into the caller's own table, while the address comes from
        // its `id` and not from "another.app".
        Assert.Equal(("8", "000000"), (parameters["mt"], parameters["pt"]));
        Assert.False(new AppleAppStore().StoreViewActive);
    }

    [Fact]
    public void EveryDistributorSharesOneStoreViewEvent()
    {
        var heard = new List<bool>();
        new GooglePlay().StoreViewOpened += heard.Add;

        // The handler was added through a `GooglePlay` instance, yet the Apple callback reaches
        // it.
        AppleAppStore.OnOpeningStoreCallback(true);
        AppleAppStore.OnOpeningStoreCallback(false);

        Assert.Equal([true, false], heard);
    }

    private static Hashtable Campaign(string campaign, string medium, string source) =>
        new() { ["utm_campaign"] = campaign, ["utm_medium"] = medium, ["utm_source"] = source };

    /// <summary>Plays the app's Android helper: it opens what it is handed.</summary>
    private sealed class NativeHelper(List<string> opened)
    {
        public void OpenGoogleStoreWithURL(string url) => opened.Add(url);
    }
}
