/*
 * Plays the game up to its main menu and triggers the rating prompt there, with the prompt's rules
 * served from a folder by a loopback configuration service. A test publishes its rules and may
 * change the store host first, then calls StartGame, which restarts the engine and waits for the
 * service's answer. From there it works the dialog and the age gate by taps on the screen, as a
 * player would, or calls the manager directly. Opened addresses are collected in a list instead of
 * being launched.
 */
using System.Text.Json.Nodes;
using SundrelQuest.Tests.Flow;
using SundrelQuest.Tools.Serve;
using Tolvo.AgeGates;
using Tolvo.Audio.Voiceovers;
using Tolvo.AgeGates.Challenges;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Ratings;
using Tolvo.Saving;
using Tolvo.UI;

namespace SundrelQuest.Tools.Tests.Serve;

/// <summary>The shipped game's rating prompt, with its rules from the loopback configuration service.</summary>
public sealed class RatingPromptTests : LoopbackTest
{
    private readonly string _documents;
    private readonly ConfigurationService _service;
    private readonly List<Uri> _opened = [];

    public RatingPromptTests()
    {
        _documents = Directory.CreateDirectory(Path.Combine(DataFolder, "served")).FullName;
        _service = new ConfigurationService(_documents);
        var server = Serve(_service);
        var settings = Path.Combine(DataFolder, "loopback.json");
        server.WriteSettings(settings);
        Options = Options with { FirstScene = "Initialization", RunsLaunchHooks = true, SettingsFile = settings };
        // Must follow WriteSettings and the setting of Options, because it edits the file that
        // Options names.
        SetStoreHost("store.example");
    }

    /// <summary>
    /// Looked up at each use, so that no test holds on to a manager from before a restart.
    /// </summary>
    private static RateThisAppManager Manager => RateThisAppManager.Instance;

    /// <summary>
    /// Empty while no view is shown, so a wait that compares keys simply goes on.
    /// </summary>
    private static string Key => FlowManager.Instance.CurrentView?.Key ?? "";

    public override void Dispose()
    {
        base.Dispose();
        _service.Dispose();
    }

    [Fact]
    public void TheFifthLoopAsksOnceARunAndRatingOpensTheStorePageBehindTheGateAndEndsTheAsking()
    {
        Publish("""{"MinLoopsLifetime": 5}""");
        StartGame();

        // With a minimum of 5, calls one to four only count, the fifth asks, and the sixth is
        // refused because this run has already asked.
        Assert.Equal([false, false, false, false, true, false], [.. Enumerable.Range(0, 6).Select(_ => Manager.TriggerPopup())]);
        WaitForOpenView();
        Assert.Equal("RATE_THIS_APP_MSG", DialogMessageKey());
        Tap("Canvas/Card/Buttons/Confirm");
        WaitForOpenView();
        PassTheGate();

        StepUntil(() => _opened.Count > 0);
        Assert.Equal("https://store.example/store/apps/details?id=com.tolvo.sundrelquest", _opened[0].AbsoluteUri);
        Assert.True(Manager.IsAppRated);

        StartGame();
        Assert.False(Manager.TriggerPopup());
        // Six loops before the restart and one after it: the count outlives the run, and goes on
        // even once the app is rated.
        Assert.Equal(7, Manager.GameLoopsCompletedLifetime);
    }

    [Fact]
    public void TheRatingDialogHushesTheSpokenLinesWhileItIsOpen()
    {
        Publish("""{"MinLoopsLifetime": 1}""");
        StartGame();
        Assert.False(VoiceoverManager.Instance.IsPaused);

        Assert.True(Manager.TriggerPopup());
        WaitForOpenView();
        Assert.Equal("RATE_THIS_APP", Key);
        Assert.True(VoiceoverManager.Instance.IsPaused);

        Tap("Canvas/Card/Close");
        // The key alone is not enough: the flow must also have finished its change of view before
        // the voices are checked.
        StepUntil(() => Key == "MAIN_MENU" && !FlowManager.Instance.IsBusy);
        Assert.False(VoiceoverManager.Instance.IsPaused);
    }

    [Fact]
    public void WithoutAnAnswerOrWithoutTheInternetTheLoopsAreCountedButNobodyIsAsked()
    {
        // Nothing has been published yet, so the service has no rules for the prompt to give.
        StartGame();
        Assert.False(Manager.TriggerPopup());

        Publish("""{"MinLoopsLifetime": 1}""");
        StartGame(online: false);
        Assert.False(Manager.TriggerPopup());

        // One loop from each of the two starts; a refused prompt still counts its loop.
        Assert.Equal(2, Manager.GameLoopsCompletedLifetime);
        Assert.Equal("MAIN_MENU", Key);
    }

    [Fact]
    public void WithNoStoreAddressRatingOpensNothingAndTheGrownUpMayBeAskedAgain()
    {
        Publish("""{"MinLoopsLifetime": 1}""");
        // Changed before StartGame, so that the restarted game reads the empty host.
        SetStoreHost("");
        StartGame();
        Assert.True(Manager.TriggerPopup());
        WaitForOpenView();

        // Called directly, which passes over the dialog's button and the age gate and leaves only
        // the missing address to be tested.
        Manager.HandleRateItPressed();

        Assert.Empty(_opened);
        // The key must be absent altogether, not merely saved as false.
        Assert.False(SaveManager.Instance.ContainsKey(RateThisAppManager.IsAppRatedKey));
    }

    private void SetStoreHost(string host)
    {
        // Reads the file and replaces one entry, so that the server's own settings stay in it.
        var values = JsonNode.Parse(File.ReadAllText(Options.SettingsFile!))!.AsObject();
        values["Store.GoogleHost"] = host;
        File.WriteAllText(Options.SettingsFile!, values.ToJsonString());
    }

    private void Publish(string document) => File.WriteAllText(Path.Combine(_documents, "RateThisApp.json"), document);

    /// <summary>Starts the game afresh on the map, once the service has answered, online unless told not to be.</summary>
    private void StartGame(bool online = true)
    {
        Restart();
        // Set after the restart and before the game is played on, so that every address opened
        // from here lands in the list.
        UrlOpener.Launcher = _opened.Add;
        OpeningFilms.PassToTheMenu(Host);
        StepUntil(() => Key == "MAIN_MENU");
        // Uses the slower WaitFor because a real server has to answer.
        WaitFor(() => Manager.Config!.DidReceiveDataServerCallback);
        // Set only after the answer has come, so the offline case has its rules and lacks nothing
        // but the connection.
        TolvoInternetReachability.Instance.NetworkReachability = online ? 2 : 0;
        WaitForOpenView();
    }

    private void PassTheGate()
    {
        var gate = Assert.IsType<AgeGateView>(FlowManager.Instance.CurrentView).AgeGate!;
        // Taps the challenge's own answer key by key: an answer of 4 and 2 taps Key4, then Key2.
        foreach (var digit in ((IAnswerableChallenge)gate.Challenge!).Answer!)
        {
            Tap($"Canvas/Card/Keys/Numbers/Key{digit}");
        }
    }

    private static string DialogMessageKey() => Assert.IsType<RateThisAppView>(FlowManager.Instance.CurrentView)
        .Transform.Find("Canvas/Card/Message/Text")!.SceneObject.GetComponent<TUIText>()!.LocalizationKey;

    /// <summary>Taps the middle of a part of the top screen, through the camera that draws its canvas.</summary>
    private void Tap(string path)
    {
        var rect = (RectTransform)FlowManager.Instance.CurrentView!.Transform.Find(path)!;
        var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        // Without an event camera the canvas's world point is used as the screen point itself.
        var point = rect.SceneObject.GetComponentInParent<InterfaceCanvas>()?.EventCamera is { } camera ? camera.WorldToScreenPoint(world) : world;
        Host.Tap(new Vector2(point.X, point.Y));
        Step(3);
    }

    private void WaitForOpenView()
    {
        // One step comes first, so that a view just asked for can begin to open; otherwise the old
        // view, still open, could end the wait at once.
        Step();
        // IsInstanceNull is tested first, so that Instance is not touched before the flow manager
        // exists.
        StepUntil(() => !FlowManager.IsInstanceNull && !FlowManager.Instance.IsBusy
            && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });
    }
}
