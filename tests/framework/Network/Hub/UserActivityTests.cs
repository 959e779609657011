/*
 * Checks the static record that UserActivity keeps of a showing and the events it sends from it.
 * Callers add facts as they happen, such as creatives shown, taps and tokens; opening, tapping and
 * closing send events built from them, and closing clears what belonged to that showing. A
 * HeardEvents recorder, installed before each test, catches the events, and the tests compare
 * their parameters with what was recorded.
 */
using Tolvo.Core;
using Tolvo.TolvoNetwork;
using Tolvo.Downloads.Caching;

namespace Tolvo.Tests.Network.Hub;

/// <summary>The hub's report of one showing: what was shown, what was tapped, and how it ended.</summary>
public sealed class UserActivityTests : EngineTest
{
    private readonly HeardEvents _heard;

    /// <summary>
    /// Installed before a test touches UserActivity, since the recorder hears only what is logged
    /// after it is added.
    /// </summary>
    public UserActivityTests() => _heard = HeardEvents.Install();

    [Fact]
    public void AClosingWithNothingRecordedSaysSoAndTheNextStartsClean()
    {
        UserActivity.AddToHubTelemery(UserActivity.HubType, "LargeIcons");

        UserActivity.CloseHub();
        // The second closing has nothing recorded, so its hub_type falls back to Unknown, which
        // shows that the first one cleared the record.
        UserActivity.CloseHub();

        var first = _heard.Named("CloseHub").First();
        Assert.Equal(("0", "Play", "0"), (first["nb_icons_tapped_owned"], first["close_reason"], first["nb_icons_displayed"]));
        Assert.Equal(("Unknown", "Unknown"), (first["list_games_displayed"], first["list_creatives_displayed"]));
        Assert.All(new[] { "list_download_tapped", "list_creatives_tapped", "campaign_name", "position_game_tapped" },
            key => Assert.Equal("NoTap", first[key]));
        Assert.All(new[] { "icon_button_tapped", "button_animation", "entry_point", "total_duration", "connection_type" },
            key => Assert.Equal("Unknown", first[key]));
        // The event has its full set of parameters although only one was recorded; the rest are
        // defaults. Adding a parameter changes this number.
        Assert.Equal(18, first.Count);
        Assert.Equal("LargeIcons", first["hub_type"]);
        Assert.Equal("Unknown", _heard.Named("CloseHub").Last()["hub_type"]);
    }

    [Fact]
    public void AShowingFromTheButtonReportsItsIconsTapsAndTokens()
    {
        // AAA counts as installed and CCC does not, so of the two taps below only the one on AAA
        // raises the count of owned apps, from 0 to 1.
        InstallApps("AAA,BBB");
        UserActivity.AddToHubTelemery(UserActivity.OpenReason, "Player");
        UserActivity.AddToHubTelemery(UserActivity.ButtonAnimation, "Icon_Sparkle");
        UserActivity.CreativesDisplayed("AAA", "AAA_hub_icon_128.png", true);
        UserActivity.CreativesDisplayed("CCC", "CCC_hub_icon_128.png", false);
        // A second creative for AAA replaces its first and keeps its place, so three calls leave
        // two games, listed as AAA,CCC.
        UserActivity.CreativesDisplayed("AAA", "AAA_hub_image_1.png", false);
        UserActivity.OpenHub();
        Tap("CCC", "CCC_hub_icon_128.png", "token_c", "2");
        Tap("AAA", "AAA_hub_image_1.png", "token_a", "1");

        UserActivity.CloseHub();

        var open = Assert.Single(_heard.Named("OpenHub"));
        // Compares the order of the parameters as well as their names.
        Assert.Equal(["open_reason", "icon_button_tapped", "button_animation", "nb_icons_displayed", "entry_point", "entry_point_details",
            "hub_type"], open.Keys);
        Assert.Equal(("Player", "Icon_Sparkle", "2"), (open["open_reason"], open["button_animation"], open["nb_icons_displayed"]));
        var taps = _heard.Named("TapCTATNHub").ToList();
        Assert.Equal(("CCC", "0"), (taps[0]["list_download_tapped"], taps[0]["nb_icons_tapped_owned"]));
        Assert.Equal(("AAA", "1", "AAA,CCC"), (taps[1]["list_download_tapped"], taps[1]["nb_icons_tapped_owned"], taps[1]["list_games_displayed"]));
        var close = Assert.Single(_heard.Named("CloseHub"));
        // Tokens and positions pile up over both taps in tap order, while the app and the creative
        // are those of the last tap only.
        Assert.Equal(("token_c,token_a", "AAA", "AAA_hub_image_1.png", "2,1"),
            (close["campaign_name"], close["list_download_tapped"], close["list_creatives_tapped"], close["position_game_tapped"]));
        Assert.Equal("AAA_hub_image_1.png,CCC_hub_icon_128.png", close["list_creatives_displayed"]);
    }

    [Fact]
    public void InterstitialsAreCountedForTheRunAndReportTheirCreativesWithoutFormat()
    {
        // Recorded for the hub before the interstitials. Their closings must not clear it, which
        // the CloseHub event at the end proves by still reporting 3.
        UserActivity.AddHubButtonAppTappedPosition("3");
        UserActivity.OpenInterstitial();
        UserActivity.CreativesDisplayed("KVZ", "KVZ_hub_image_1.png", true);
        UserActivity.CreativesDisplayed("ABC", "ABC_hub_video_2.mp4", false);
        // No request means that the creative came from the device, reported as Local, from cache,
        // with size 0.
        UserActivity.SetCDNAnalytics(null);
        UserActivity.CloseInterstitial();
        UserActivity.OpenInterstitial();
        UserActivity.CloseInterstitial();

        var closes = _heard.Named("CloseInterstitial").ToList();
        Assert.Equal(("1", "KVZ_hub_image,ABC_hub_video", "2.mp4"),
            (closes[0]["position_number_session"], closes[0]["list_creatives_displayed"], closes[0]["creative_format"]));
        Assert.Equal(("Local", "True", "0"), (closes[0]["serving_info"], closes[0]["loaded_from_cache"], closes[0]["KB_size"]));
        // The second closing has lost the first one's creatives, but its number goes on to 2,
        // because the count belongs to the run and not to the showing.
        Assert.Equal(("2", "Unknown", "NoTap"), (closes[1]["position_number_session"], closes[1]["list_creatives_displayed"], closes[1]["list_creatives_tapped"]));
        Assert.Equal("2", UserActivity.GetCurrentSessionInterstitialCount());

        UserActivity.CloseHub();
        Assert.Equal("3", Assert.Single(_heard.Named("CloseHub"))["position_game_tapped"]);
    }

    /// <summary>
    /// Each name is cut at its last underscore: x_y_z.mp4 gives x_y, with z.mp4 as the format, and
    /// a.png, having no underscore, adds nothing. In A_b_c_.png the underscore stands right before
    /// the dot, so the name stays whole and its dot becomes an underscore.
    /// </summary>
    [Theory]
    [InlineData("a.png,x_y_z.mp4", "x_y", "z.mp4")]
    [InlineData("KVZ_hub_image_1.png", "KVZ_hub_image", "1.png")]
    [InlineData("A_b_c_.png", "A_b_c__png", ".png")]
    public void CreativeNamesLoseTheirKindAndFileType(string names, string answer, string format)
    {
        Assert.Equal(answer, UserActivity.RemoveCreativeFormat(names.Split(',')));
        Assert.Equal(format, UserActivity.GetValueForKey(UserActivity.CreativeFormat));
    }

    [Fact]
    public void ADownloadReportsItsFigures()
    {
        // The request is created but not sent, so there are no figures yet: NA, not from cache, 0.
        // A null request is reported differently, as Local and cached.
        var request = new CachedDownloadRequest("http://127.0.0.1:1/a.png");

        UserActivity.SetCDNAnalytics(request);

        Assert.Equal(("NA", "False", "0"), (UserActivity.GetValueForKey("serving_info"), UserActivity.GetValueForKey("loaded_from_cache"),
            UserActivity.GetValueForKey("KB_size")));
    }

    private static void Tap(string app, string asset, string token, string position)
    {
        UserActivity.CreativesTapped(app, asset);
        UserActivity.AddHubButtonAppTappedPosition(position);
        UserActivity.PromptStore(token);
        // Sends the event from what the calls above recorded, so it has to come last.
        UserActivity.TapCTATNHub();
    }

    private static void InstallApps(string apps)
    {
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        // User exists only once the service has loaded its profile and been initialized. The list
        // is comma-separated.
        TolvoNetworkService.User!.UserTelemetry.ListOfInstalledApps = apps;
    }
}
