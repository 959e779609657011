/*
 * Plays through the settings screen by touches and arrow keys, from launch to the effects on
 * sound, language, saves, dialogs and cameras. Tests of the open screen begin with OpenSettings,
 * which passes the opening films, taps the gear on the map, answers the age gate and waits for the
 * view to settle. From there Row resolves a path inside the list, Tap and ScrollToShow drive the
 * touch, and the assertions read the engine's managers or the labels on the screen. A restart or a
 * dialog changes the current view, so helpers look it up again on each use instead of keeping it.
 */
using SundrelQuest.Tests.Flow;
using Tolvo.Advertising;
using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Debugging.Dashboard;
using Tolvo.Debugging.Dashboard.ContentElements;
using Tolvo.Debugging.Dashboard.Settings;
using Tolvo.Flow;
using Tolvo.Localization;
using Tolvo.Saving;
using Tolvo.Settings.Views;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace SundrelQuest.Tests.GrownUps;

/// <summary>The settings screen of the shipped game, reached and used by touches.</summary>
public sealed class SettingsScreenTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    // Looked up afresh on each read, and it fails the test when another view is current. Row and
    // Switch go through it, so they can't be used while a dialog lies over the screen.
    private static SettingsView Screen => Assert.IsType<SettingsView>(FlowManager.Instance.CurrentView);

    // Gives an empty string while there is no current view, so that a condition polling for a
    // screen compares false instead of throwing.
    private static string Key => FlowManager.Instance.CurrentView?.Key ?? "";

    [Fact]
    public void ASwitchMutesAtOnceAndTheScreenOpensWithItOffAfterARestart()
    {
        OpenSettings();
        Assert.False(AudioManager.Instance!.IsMusicMuted);

        Tap(Row("Music/Switch"));
        Assert.True(AudioManager.Instance!.IsMusicMuted);
        // The music switch must leave the effects alone; the screen's Sounds switch is found on
        // again after the restart.
        Assert.False(AudioManager.Instance.IsSFXMuted);
        Tap(Row("Voices/Switch"));
        Assert.False(AudioManager.Instance.IsVOEnabled);

        Restart();
        // The restart goes back to the first screen, so the whole way through map and gate is
        // walked again before the switches can be read.
        OpenSettings();

        Assert.True(AudioManager.Instance!.IsMusicMuted);
        Assert.False(AudioManager.Instance.IsVOEnabled);
        // The manager could be right while the switch is drawn wrongly, so both are checked. The
        // tap that follows turns the music on again, which shows that the switch works from its
        // restored position.
        Assert.False(Switch("Music").IsOn);
        Assert.True(Switch("Sounds").IsOn);
        Tap(Row("Music/Switch"));
        Assert.False(AudioManager.Instance.IsMusicMuted);
        Assert.Empty(Problems);
    }

    [Fact]
    public void PickingALanguageRelabelsTheOpenScreenAndTheHowToPlayTextAndIsKeptForTheNextRun()
    {
        OpenSettings();
        Assert.Equal(["English", "Français", "Español"], LanguageLabels());
        // This label is fetched before the language changes and read again afterwards, which
        // proves that the open screen was relabelled in place.
        var title = Screen.Transform.Find("Canvas/Card/Header/Title")!.SceneObject.GetComponent<TUIText>()!;
        Assert.Equal("For grown-ups", title.Value);
        ScrollToShow(Row("HowToPlay/Head"));
        Tap(Row("HowToPlay/Head"));
        // Gives the section half a second to unfold, because Lines reads just the active children
        // of its body.
        StepSeconds(0.5f);
        Assert.Contains("<b>How does a quest start?</b>", Lines("HowToPlay"));

        ScrollToShow(Row("Language"));
        // Index 1 is Français, by the order of labels asserted above.
        Tap(Toggle("Language/Choices", 1).Transform);

        Assert.Equal("fr", CoreServices.Get<ILocalizationService>()!.Locale!.ID);
        Assert.Equal("Musique", Text("Music/Label"));
        Assert.Equal("Pour les grands", title.Value);
        Assert.Contains("<b>Comment commence une quête ?</b>", Lines("HowToPlay"));
        Assert.True(Toggle("Language/Choices", 1).IsOn);
        // The choices exclude one another: picking index 1 has to release index 0.
        Assert.False(Toggle("Language/Choices", 0).IsOn);

        Restart();
        OpenSettings();
        Assert.Equal("Musique", Text("Music/Label"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void ResetAsksFirstAndAConfirmedResetErasesTheQuestsAndStartsAgainWithTheFilm()
    {
        OpenSettings();
        // Makes sure there is something to erase; without it the check after the reset could pass
        // on a save that never held quests.
        Assert.True(SaveManager.Instance.ContainsKey("QuestManagerCurrentQuests"));

        ScrollToShow(Row("Reset"));
        Tap(Row("Reset"));
        WaitForOpenView();
        Assert.Equal("RESET_ALL_CONFIRM_MSG", DialogText());
        // Cancelling must lead back to the settings with the quests still saved. The list stays
        // where it was scrolled, so the next tap on Reset needs no drag.
        TapDialog("Canvas/Card/Buttons/Cancel");
        Assert.Equal("SETTINGS", Key);
        Assert.True(SaveManager.Instance.ContainsKey("QuestManagerCurrentQuests"));

        Tap(Row("Reset"));
        WaitForOpenView();
        TapDialog("Canvas/Card/Buttons/Confirm");
        // Confirming opens a second dialog with its Confirm button at the same path, so the
        // message key is what tells the two apart.
        Assert.Equal("RESET_ALL_COMPLETE", DialogText());
        Assert.False(SaveManager.Instance.ContainsKey("QuestManagerCurrentQuests"));
        TapDialog("Canvas/Card/Buttons/Confirm");

        StepUntil(() => Key == "INTRO");
        Assert.Empty(Problems);

        // Past the film, the landing page opens with its music, and its play button leads on to the map.
        Assert.True(Host.StepUntil(() =>
        {
            // The condition also drives the game: on each pass where the film is open it presses
            // Escape, until the landing page is current and fully opened.
            if (FlowManager.Instance.CurrentView is { Key: "VIDEO", State: ViewStateId.Opened })
            {
                Host.PressKey(Tolvo.Engine.Key.Escape);
            }

            return Key == "CROSS_PROMO_DRAWER" && FlowManager.Instance.CurrentView!.State == ViewStateId.Opened;
        }, 60f), $"The film did not lead to the landing page; the screen is {Key}.");
        Assert.Equal("VSMQ_M_Thistlemoor", AudioManager.Instance!.PlayingMusicClipName);
        OpeningFilms.PassToTheMenu(Host);
    }

    [Fact]
    public void ThePrivacyRowReadsTheAppsOwnTextWhileRowsWithNowhereToLeadStaySwitchedOff()
    {
        OpenSettings();
        // Looks at the row's own flag, not at its parents', so a hidden list could not make this
        // pass.
        Assert.False(Row("Terms").SceneObject.IsActiveSelf);
        Assert.False(Row("Rate").SceneObject.IsActiveSelf);

        ScrollToShow(Row("Privacy"));
        Tap(Row("Privacy"));
        WaitForOpenView();

        var dialog = Assert.IsType<DialogPromptView>(FlowManager.Instance.CurrentView);
        var message = dialog.Transform.Find("Canvas/Card/Message/Text")!.SceneObject.GetComponent<TUIText>()!.Value;
        Assert.StartsWith("Sundrel Quest keeps your child's progress on this computer", message, StringComparison.Ordinal);
        Assert.Contains("It sends nothing", message, StringComparison.Ordinal);
        Assert.Equal("Privacy", dialog.Transform.Find("Canvas/Card/Title/Text")!.SceneObject.GetComponent<TUIText>()!.Value);
        TapDialog("Canvas/Card/Buttons/Confirm");
        Assert.Equal("SETTINGS", Key);
    }

    [Fact]
    public void TheArrowKeysStepFromRowToShownRowAndThePromotionsSwitchShowsWhileAPromotionServiceIsThere()
    {
        OpenSettings();
        Assert.True(AdvertisementHelper.HasAdServicesInRegistry());
        Assert.True(Row("Promotions").SceneObject.IsActiveSelf);
        Assert.False(Screen.Transform.Find("Canvas/Card/Header/RatingBoard/Logo")!.SceneObject.IsActive);
        var events = Screen.Transform.Find("EventSystem")!.SceneObject.GetComponent<TUIEventSystem>()!;

        // The tap does more than flip the switch: it selects it, which gives the arrow keys a
        // place to start from.
        Tap(Row("Voices/Switch"));
        Assert.Same(Row("Voices/Switch").SceneObject, events.CurrentSelected);
        Host.PressKey(Tolvo.Engine.Key.Down);
        Step(2);
        Assert.Same(Row("Promotions/Switch").SceneObject, events.CurrentSelected);
        Host.PressKey(Tolvo.Engine.Key.Down);
        Step(2);
        // The selection is a single choice inside the row, two levels down (Language, Choices,
        // choice), hence the two steps up to its parent.
        Assert.Same(Row("Language").SceneObject, events.CurrentSelected?.Transform.Parent?.Parent?.SceneObject);

        // Two steps up retrace the two steps down, from Language over Promotions to Voices; Left
        // then leaves the list for the header's Home button.
        Host.PressKey(Tolvo.Engine.Key.Up);
        Step(2);
        Host.PressKey(Tolvo.Engine.Key.Up);
        Step(2);
        Assert.Same(Row("Voices/Switch").SceneObject, events.CurrentSelected);
        Host.PressKey(Tolvo.Engine.Key.Left);
        Step(2);
        Assert.Equal("Home", events.CurrentSelected?.Name);
    }

    [Fact]
    public void TheHomeButtonGoesBackToTheMapAndTurnsTheCamerasOnAgain()
    {
        OpenSettings();
        var cameras = Tolvo.Cameras.CameraManager.Instance;
        // While the settings are open, GUICamera is the one registered camera that is enabled; the
        // comparison demands both that it is on and that the others are off.
        Assert.All(cameras.RegisteredKeys, key => Assert.Equal(key == "GUICamera", cameras[key]!.Enabled));

        Tap(Screen.Transform.Find("Canvas/Card/Header/Home")!);
        StepUntil(() => Key == "MAIN_MENU");

        Assert.All(cameras.RegisteredKeys, key => Assert.True(cameras[key]!.Enabled));
    }

    private static Transform Row(string path) => Screen.Transform.Find($"Canvas/Card/List/Viewport/Content/{path}")!;

    private static TUIToggleSwitch Switch(string row) => Row($"{row}/Switch").SceneObject.GetComponent<TUIToggleSwitch>()!;

    // Children without a Toggle are dropped before counting, so the index counts choices and not
    // child objects.
    private static Toggle Toggle(string path, int index) =>
        Row(path).Children.Select(child => child.SceneObject.GetComponent<Toggle>()).OfType<Toggle>().ElementAt(index);

    private static string Text(string path) => Row(path).SceneObject.GetComponent<TUIText>()!.Value;

    // Unlike Toggle, this expects a TUIToggleButton on each child and throws if one lacks it.
    private static string[] LanguageLabels() =>
        [.. Row("Language/Choices").Children.Select(child => child.SceneObject.GetComponent<TUIToggleButton>()!.Text)];

    // Reads the visible lines in their order; inactive children are left out, so a folded or
    // unused line doesn't count.
    private static string[] Lines(string row) =>
        [.. Row($"{row}/Body/Text").Children.Where(child => child.SceneObject.IsActive)
            .Select(child => child.SceneObject.GetComponent<TUIText>()!.Value)];

    // Returns the localization key instead of the shown words, so the checks hold in whichever
    // language is set.
    private static string DialogText()
    {
        var dialog = Assert.IsType<DialogPromptView>(FlowManager.Instance.CurrentView);
        return dialog.Transform.Find("Canvas/Card/Message/Text")!.SceneObject.GetComponent<TUIText>()!.LocalizationKey;
    }

    // Returns once the view that follows is open, be it a further dialog or the screen beneath, so
    // callers can assert straight away.
    private void TapDialog(string path)
    {
        Tap(FlowManager.Instance.CurrentView!.Transform.Find(path)!);
        WaitForOpenView();
    }

    [Fact]
    public void TheGearAsksAGrownUpFirstAndAWrongAnswerLeavesTheChildOnTheMap()
    {
        OpenGate();
        AnswerGate(right: false);
        AnswerGate(right: false);

        StepUntil(() => Key == "MAIN_MENU" && !FlowManager.Instance.IsBusy);
        // A settings screen that opened late would slip past the first check, so the map has to
        // stay current for another second.
        StepSeconds(1f);
        Assert.Equal("MAIN_MENU", Key);
    }

    [Fact]
    public void WithTheGateSwitchedOffInTheSettingsTheGearOpensTheScreenAtOnce()
    {
        WaitForOpenView();
        // The configuration is changed after the first view has opened and before the gear is
        // touched, since it must exist to be loaded into and must be in force when the gear asks
        // for it.
        Tolvo.Settings.Initialization.SettingsInitializer.Configuration!.LoadFromJsonString("""{"ShouldUseAgeGate": false}""");

        TapTheGearUntil("SETTINGS");

        Assert.DoesNotContain(Scenes.FindAll<Tolvo.AgeGates.AgeGateView>(), view => view.IsLive);
    }

    [Fact]
    public void TheDashboardsSettingsTabOnlyExplainsItselfWhileTheScreenIsOpen()
    {
        OpenSettings();
        var tab = new SettingsTab();
        var parent = new ContentParent();
        tab.LoadElements(parent);
        Step(3);

        var text = Assert.IsType<TextContentElement>(Assert.Single(tab.Elements));
        Assert.Equal(SettingsTab.AlreadyOpenText, text.Text);
        // The tab shows its single text instead of loading the settings scene a second time, so
        // one scene of that name stays loaded.
        Assert.Single(Scenes.Loaded, scene => scene.Name == SettingsTab.Name);
        tab.UnloadElements();
        Assert.Empty(parent.Children);
    }

    /// <summary>From the first screen to the map, the gear and the gate, answered rightly.</summary>
    private void OpenSettings()
    {
        OpenGate();
        AnswerGate(right: true);
        StepUntil(() => Key == "SETTINGS");
        WaitForOpenView();
    }

    private void AnswerGate(bool right)
    {
        foreach (var key in GateTouches.AnswerKeys(right))
        {
            Tap(key);
        }

        // Leaves time for the gate to react. The outcome isn't checked here, because callers
        // expect different screens after a right and a wrong answer.
        StepSeconds(2f);
    }

    private void OpenGate() => TapTheGearUntil("AGE_GATE");

    // Stops at whichever screen is named: the gate in the usual case, or the settings themselves
    // when the gate is switched off.
    private void TapTheGearUntil(string screen)
    {
        WaitForOpenView();
        OpeningFilms.PassToTheMenu(Host);
        StepUntil(() => Key == "MAIN_MENU");

        // The gear answers once the map has zoomed in.
        var gear = FlowManager.Instance.CurrentView!.Transform.Find("Settings")!;
        StepUntil(() =>
        {
            // The gear is part of the map, so its place comes from the main camera and not from
            // ScreenOf. It is worked out again before each tap, because the zoom shifts it on the
            // screen.
            var point = Camera.Main!.WorldToScreenPoint(gear.Position);
            Host.Tap(new Vector2(point.X, point.Y));
            Step(20);
            return Key == screen;
        }, seconds: 30f);
        WaitForOpenView();
        Step(3);
    }

    /// <summary>Taps the middle of a rectangle of a screen drawn by its canvas's camera.</summary>
    private void Tap(Transform target)
    {
        Host.Tap(GateTouches.ScreenOf(target));
        Step(3);
    }

    /// <summary>
    /// Drags the list up or down with a finger, by as much as the row is off its middle, until the row is well inside it or
    /// the list has reached its end; the finger rests before it lifts, so that the list stops where it was taken.
    /// </summary>
    private void ScrollToShow(Transform row)
    {
        var list = Screen.Transform.Find("Canvas/Card/List")!;
        for (var drag = 0; drag < 4; drag++)
        {
            // Positive when the row's Y is above that of the list's middle. The finger moves the
            // opposite way, at most 250 a stroke: an offset of -400 gives a drag of +250, which
            // leaves about -150 if the list follows the finger, and that is near enough.
            var offset = GateTouches.ScreenOf(row).Y - GateTouches.ScreenOf(list).Y;
            if (Math.Abs(offset) <= 150f)
            {
                return;
            }

            var from = GateTouches.ScreenOf(list);
            var to = from + new Vector2(0f, Math.Clamp(-offset, -250f, 250f));
            Host.Press(from);
            // Ten moves of a tenth of the way each, so the list sees a drag and not a jump; the
            // last one lands exactly on the end point.
            for (var moved = 1; moved <= 10; moved++)
            {
                Host.Move(Vector2.Lerp(from, to, moved / 10f));
            }

            StepSeconds(0.25f);
            Host.Release(to);
            StepSeconds(0.5f);
            // The row hardly moved, so the list is at its end and the row is as close to the
            // middle as it can get. That counts as success.
            if (MathF.Abs(GateTouches.ScreenOf(row).Y - GateTouches.ScreenOf(list).Y - offset) < 2f)
            {
                return;
            }
        }

        Assert.Fail($"Four strokes did not bring {row.Name} into sight.");
    }

    private void WaitForOpenView()
    {
        // One step comes first, so that a change asked for just before can begin; otherwise the
        // view that is still open could satisfy the condition at once.
        Step();
        // The null check has to stand first, because there may be no manager yet right after a
        // start.
        StepUntil(() => !FlowManager.IsInstanceNull && !FlowManager.Instance.IsBusy
            && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });
    }
}
