/*
 * Feeds the static activity report the values of a landing-page visit and checks the events it
 * sends. Values gather through AddTelemetry and the tap calls, and CloseTNLandingPage sends them
 * as CloseLandingPage and clears them for the next visit. Because that store is shared between
 * calls, the order matters: names and positions have to be added before the event that carries
 * them. OwnApps supplies the installed apps and Tap plays one icon tap from its position to the
 * store prompt.
 */
using System.Globalization;
using Tolvo.Core;
using Tolvo.Ratings;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network.Drawer;

/// <summary>The drawer's report of one landing-page visit: what was shown, what was tapped, and how the visit ended.</summary>
public sealed class DrawerUserActivityTests : EngineTest
{
    private readonly HeardEvents _heard;

    public DrawerUserActivityTests() => _heard = HeardEvents.Install();

    [Fact]
    public void AVisitWithoutTrayOrTapIsReportedAsSuchAndLeavesNothingForTheNext()
    {
        DeviceInfo.Reachability = NetworkReachability.NotReachable;
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.ENTRY_POINT, "LandingPage");
        // Four icons are added but the drawer is never marked as displayed, so the report below
        // must say 0 icons and "NoApps" instead of passing these on.
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.NB_ICONS_DISPLAYED, "4");
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.LIST_ICONS_DISPLAYED, "A,B,C,D");

        DrawerUserActivity.CloseTNLandingPage();
        // The second close follows at once, with nothing added between, to show that the first one
        // emptied the store: its event no longer has an entry_point.
        DrawerUserActivity.CloseTNLandingPage();

        var first = _heard.Named("CloseLandingPage").First();
        // The whole map is compared, so an additional key fails the test as surely as a wrong
        // value. The rating prompt's keys are absent because its manager does not exist.
        Assert.Equal(new Dictionary<string, string>
        {
            ["campaign_name"] = "NoTap", ["close_reason"] = "Play", ["connection_status"] = "offline",
            ["connection_type"] = "No Connection", ["drawer_displayed"] = "false", ["duration"] = "0",
            ["early_concept_response"] = "N/A", ["entry_point"] = "LandingPage", ["list_apps_owned"] = "NoApps",
            ["list_icons_displayed"] = "NoApps", ["list_icons_tapped"] = "NoTap", ["list_icons_tapped_details"] = "NoTap",
            ["nb_apps_owned"] = "0", ["nb_icons_displayed"] = "0", ["nb_icons_tapped"] = "0", ["nb_icons_tapped_owned"] = "0",
            ["position_game_tapped"] = "NoTap",
        }, first);

        // Without a rating prompt there are no settings of it to report, and the report makes none.
        Assert.True(RateThisAppManager.IsInstanceNull);
        Assert.DoesNotContain("entry_point", _heard.Named("CloseLandingPage").Last().Keys);
    }

    [Fact]
    public void TapsKeepEveryPositionAndToken_ButOnlyTheLastIcon()
    {
        OwnApps("ABC,DEF");
        // Asking for the instance creates the rating manager, and that alone makes the report add
        // its settings under the rta_ keys.
        var rating = RateThisAppManager.Instance.Config!;
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.ENTRY_POINT, "LandingPage");
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.LIST_ICONS_DISPLAYED, "XYZ,DEF,ABC");
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.NB_ICONS_DISPLAYED, "3");
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.DRAWER_DISPLAYED, "true");
        DrawerUserActivity.OpenTNDrawer();
        Tap("3", "BC", "BC_drawer_icon_128.png", "SDQ_token_3");
        Tap("1", "DEF", "DEF_drawer_icon_128.png", "SDQ_token_1");

        DrawerUserActivity.CloseTNLandingPage();

        var open = Assert.Single(_heard.Named("OpenTNDrawer"));
        Assert.Equal(("ABC,DEF", "2", "XYZ,DEF,ABC"), (open["list_apps_owned"], open["nb_apps_owned"], open["list_icons_displayed"]));
        var prompts = _heard.Named("OpenTNPromptDrawer").ToList();
        Assert.Equal(["true", "true"], prompts.Select(prompt => prompt["app_currently_installed"]));
        // The first prompt keeps position 3 and its own icon although the second tap has since
        // replaced those values, so an event sent must not change with the store.
        Assert.Equal(("BC", "BC_drawer_icon_128.png", "3"), (prompts[0]["app_name"], prompts[0]["app_name_details"], prompts[0]["app_position"]));
        var close = Assert.Single(_heard.Named("CloseLandingPage"));
        // Positions are joined, so taps at 3 and then 1 give "3,1". The icon is overwritten, so
        // after two taps only DEF is left and the count is 1.
        Assert.Equal(("3,1", "1", "DEF", "DEF_drawer_icon_128.png"),
            (close["position_game_tapped"], close["nb_icons_tapped"], close["list_icons_tapped"], close["list_icons_tapped_details"]));
        Assert.Equal(("SDQ_token_3,SDQ_token_1", "1", "XYZ,DEF,ABC"), (close["campaign_name"], close["nb_icons_tapped_owned"], close["list_icons_displayed"]));
        // The report writes booleans in lower case, whereas ToString would give "True", and
        // numbers without regard to the machine's culture.
        Assert.Equal((rating.MaxPerSession.ToString(CultureInfo.InvariantCulture), rating.ShowRatingsPopup ? "true" : "false"),
            (close["rta_maxpersession"], close["rta_showratingspopup"]));
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, "No Connection")]
    [InlineData(NetworkReachability.CarrierData, "cellular")]
    [InlineData(NetworkReachability.LocalNetwork, "wifi")]
    public void NamesTheConnection(NetworkReachability reachability, string name) =>
        Assert.Equal(name, DrawerUserActivity.GetConnectionTypeName(reachability));

    [Fact]
    public void TheRatingPromptsSettingsNeedBothMapAndConfiguration()
    {
        // With both arguments null the map is named first; an empty map is accepted, and then the
        // missing configuration is named.
        Assert.Equal("properties", Assert.Throws<ArgumentNullException>(() => DrawerUserActivity.AddUserProperties(null!, null!)).ParamName);
        Assert.Equal("configuration", Assert.Throws<ArgumentNullException>(() => DrawerUserActivity.AddUserProperties([], null!)).ParamName);
    }

    /// <summary>
    /// APP_POSITION holds one value and is replaced by the next tap, while
    /// AddDrawerAppTappedPosition appends to a list, so the position is passed to both.
    /// OpenTNPromptDrawer comes last, since its event is made from the name, icon and position
    /// added before it.
    /// </summary>
    private static void Tap(string position, string app, string icon, string token)
    {
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_POSITION, position);
        DrawerUserActivity.AddDrawerAppTappedPosition(position);
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_NAME, app);
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_NAME_DETAILS, icon);
        DrawerUserActivity.IconTapped(app, icon);
        DrawerUserActivity.PromptStore(token);
        DrawerUserActivity.OpenTNPromptDrawer();
    }

    /// <summary>
    /// Takes the apps as one comma-separated text, from which the report also gets its count:
    /// "ABC,DEF" is reported as 2. The profile is loaded before the list is written, because User
    /// is read straight after without a null check.
    /// </summary>
    private static void OwnApps(string apps)
    {
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        TolvoNetworkService.User!.UserTelemetry.ListOfInstalledApps = apps;
    }
}
