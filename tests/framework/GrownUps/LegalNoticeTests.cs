/*
 * Runs the legal notice as a step of a flow that leads from A over LEGAL to B, with taps on the
 * gate and on the notice's dialog. A test writes its settings through Notice, which has to come
 * before Trigger("NEXT"), and then checks the trace, the saved values, the opened pages and the
 * telemetry. Parts of the gate are reached with the helpers of GateScreenTest, parts of the dialog
 * with TapIn and the Tap that takes a transform. The gate configuration and the page launcher are
 * static and outlive a single test object.
 */
using Tolvo.AgeGates;
using Tolvo.AgeGates.Configurations;
using Tolvo.AgeGates.Initialization;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Legal;
using Tolvo.Localization;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.Tests.GrownUps.AgeGates;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Tests.GrownUps;

/// <summary>The legal notice switched on: its gate, its dialog, what is remembered, and the flow going on once.</summary>
public sealed class LegalNoticeTests : GateScreenTest
{
    /// <summary>
    /// NEXT on A opens the LEGAL step, and its NEXT_ACTION parameter names the action that goes on
    /// to B. "B opened" in the trace therefore means that the step let the flow pass.
    /// </summary>
    private const string Views = """
        <action key="CLOSE_LEGAL_PROMPT"/>
        <action key="GO_TO_B" view="B"/>
        <action key="GO_TO_LEGAL_PROMPT" view="LEGAL_PROMPT" popup="true" queue="true"/>
        <view key="A" name="A"><action key="NEXT" view="LEGAL"/></view>
        <view key="LEGAL" name="Legal"><parameter key="NEXT_ACTION">GO_TO_B</parameter></view>
        <view key="B" name="B"/>
        <view key="LEGAL_PROMPT" name="LegalPrompt" contextName="LegalPrompt" defaultAction="CLOSE_LEGAL_PROMPT"/>
        """;

    private readonly TelemetryRecorder _events = new();

    public LegalNoticeTests() : base(Views, "A", "B")
    {
        SaveManager.PrewarmInstance();
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("en")! });
        TolvoTelemetry.AddEventHandler(_events);

        // The gates' own settings ask for a kind that no grown-up can answer here; the notice's gate asks for a product.
        AgeGateInitializer.Configuration = DataAsset.Create<AgeGateConfiguration>();
        // If the notice's gate took its kind from here, the Multiplication check and the typed
        // answers in the first test would fail.
        AgeGateInitializer.Configuration.LoadFromJsonString("""{"DefaultAgeGateChallengeType": "AccessCode"}""");
    }

    public override void Dispose()
    {
        // Static, so it is reset here; otherwise the AccessCode default would carry over into
        // later tests.
        AgeGateInitializer.Configuration = null;
        base.Dispose();
    }

    [Fact]
    public void AFirstStartAsksAGrownUpForAProductShowsTheNoticeRemembersItAndGoesOnOnce()
    {
        Notice("""{"Enabled": true, "TitleKey": "LEGAL_POPUP_TITLE", "MessageKey": "LEGAL_POPUP_FIRST_MESSAGE", "UseNewPopup": true, "Update": {"NoticeDate": "2000-01-01"}}""");

        Trigger("NEXT");
        Assert.Equal(AgeGateChallengeType.Multiplication, Gate.ChallengeType);
        Assert.Equal("Grown-ups: answer to read our notice", Gate.Labels!.DetailedMessage);
        // A wrong product has as many digits as the right one, so the entry fills and is judged:
        // 56 is typed as 67.
        TypeDigits(Wrong(Answer));
        StepSeconds(1.5f);
        TypeDigits(Wrong(Answer));
        StepSeconds(1.5f);
        // Two wrong answers end the sequence gate, but this one must still be asking.
        Assert.NotNull(Screen);
        TypeDigits(Answer);
        StepSeconds(1.5f);
        Settle();

        var prompt = Assert.IsAssignableFrom<DialogPromptView>(Top);
        Assert.Equal("LEGAL_PROMPT", prompt.Key);
        Assert.Contains("sends nothing", Text(prompt, "Canvas/Card/Message/Text"), StringComparison.Ordinal);
        Assert.Equal("Before you play", Text(prompt, "Canvas/Card/Title/Text"));
        TapIn(prompt, "Canvas/Card/Buttons/Confirm");
        Settle();

        Assert.Equal("B", Top.Key);
        // Arriving at B is not enough: a step that went on twice would leave two such lines.
        Assert.Single(Trace, line => line == "B opened");
        Assert.Equal("LEGAL_POPUP_FIRST_MESSAGE", SaveManager.Instance.Load(LegalRequirementsManager.LastShownConfigKey, ""));
        // The name is built from the NoticeDate in the settings, so a notice with another date is
        // remembered apart from this one.
        Assert.True(SaveManager.Instance.Load("Update-2000-01-01", defaultValue: false));
        string[] gate = ["OpenMathGate", "AttemptMathGate", "CloseMathGate"];
        // One opening and one closing around three attempts show that a single gate took the wrong
        // answers as well as the right one.
        Assert.Equal(["OpenMathGate", "AttemptMathGate", "AttemptMathGate", "AttemptMathGate", "CloseMathGate"], _events.Names.Where(gate.Contains));
        string[] notice = ["LegalPopup.PopupShown", "LegalPopup.ConfirmPressed", "CloseLegalPopup"];
        // Sorted on both sides, because the order of these three is not part of the check; each
        // must still occur exactly once.
        Assert.Equal(notice.Order(StringComparer.Ordinal), _events.Names.Where(notice.Contains).Order(StringComparer.Ordinal));
        // The input has to be logged before the gate clears it, or it would be empty here.
        Assert.DoesNotContain(_events.Logged, entry => entry.Name == "AttemptMathGate" && entry.Parameters["gate_value_input"].Length == 0);

        // Confirmed once, the notice of that date is done with.
        Manager.TriggerAction("NEXT");
        Settle();
        Assert.Null(Screen);
    }

    [Fact]
    public void AGateThatEndsAnyOtherWayIsAskedAgainAndNothingGoesOnUntilItIsAnswered()
    {
        Notice("""{"Enabled": true, "MessageKey": "LEGAL_POPUP_FIRST_MESSAGE", "UseNewPopup": true}""");

        Trigger("NEXT");
        var first = Screen;
        // Ends the gate by the flow's own action, without an answer.
        Manager.TriggerAction("CLOSE");
        Settle();

        Assert.NotNull(Screen);
        // A fresh gate has to be shown; the first one merely staying open would not do.
        Assert.NotSame(first, Screen);
        Assert.Equal("AGE_GATE", Top.Key);
        Assert.DoesNotContain(Trace, line => line == "B opened");
    }

    [Fact]
    public void TheOlderNoticeClosedByItsButtonGoesOnOnceAndRemembersNothing()
    {
        // Without UseNewPopup the dialog comes up at once, with no gate before it.
        Notice("""{"Enabled": true, "MessageKey": "LEGAL_POPUP_FIRST_MESSAGE", "ShowCloseButton": true}""");

        Trigger("NEXT");
        var prompt = Assert.IsAssignableFrom<DialogPromptView>(Top);
        Assert.Null(Screen);
        TapIn(prompt, "Canvas/Card/Close");
        Settle();

        Assert.Equal("B", Top.Key);
        Assert.Single(Trace, line => line == "B opened");
        // Closing is not confirming, so the notice counts as unseen.
        Assert.False(LegalRequirementsManager.HasSeenLegalPrompt());
    }

    [Fact]
    public void SwitchedOffOrWithoutATextTheStepGoesStraightOn()
    {
        // Enabled is true, so it is the missing text that makes the step pass over the notice.
        Notice("""{"Enabled": true, "MessageKey": "NO_SUCH_TEXT", "ModernMessageKey": ""}""");

        Trigger("NEXT");

        Assert.Equal("B", Top.Key);
        Assert.DoesNotContain("LegalPopup.PopupShown", _events.Names);
    }

    [Fact]
    public void LinkButtonsOpenTheirPagesAndOnlyTaggedOnesAreCounted()
    {
        var opened = OpenedPages();
        // Both links do without the gate, so a tap opens the page directly. The second has the tag
        // 0, which reads as Undefined.
        Notice("""
            {"Enabled": true, "MessageKey": "LEGAL_POPUP_FIRST_MESSAGE", "Links": [
              {"Text": "SETTINGS_PRIVACY_POLICY_BUTTON", "UseAgeGate": false, "LinkTag": "PrivacyPolicy", "URL": {"DEFAULT": "https://example.org/privacy"}},
              {"Text": "SETTINGS_USER_AGREEMENT_BUTTON", "UseAgeGate": false, "LinkTag": 0, "URL": {"DEFAULT": "https://example.org/terms"}}]}
            """);
        Trigger("NEXT");
        var links = Top.Transform.Find("Canvas/Card/Links")!.Children.ToList();

        // Tapped in reverse, so the order of the opened pages shows that each button leads to its
        // own address.
        Tap(links[1]);
        StepSeconds(0.5f);
        Tap(links[0]);
        StepSeconds(0.5f);

        Assert.Equal(["https://example.org/terms", "https://example.org/privacy"], opened);
        Assert.All(links, link => Assert.NotEqual(Color.White, link.Find("Label")!.SceneObject.GetComponent<Tolvo.UI.TUIText>()!.Color));
        // The untagged link opens and is logged like the other, but its count stays at 0.
        Assert.Equal((1, 0), (LegalRequirementsManager.TimesLinkWasClicked(LegalPopupConfiguration.LinkTag.PrivacyPolicy),
            LegalRequirementsManager.TimesLinkWasClicked(LegalPopupConfiguration.LinkTag.Undefined)));
        // For buttons the event carries the text shown, not the tag.
        Assert.Equal(["Terms of use", "Privacy"], _events.Logged.Where(entry => entry.Name == "Link").Select(entry => entry.Parameters["Link"]));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://rating.example/app", true)]
    public void TheRatingBoardsBadgeShowsOnlyWithThePageItLeadsToAndATapOpensIt(string url, bool shown)
    {
        var opened = OpenedPages();
        // Serializing a string adds quotes and escapes, so the badge's settings arrive as text
        // that holds JSON and not as a nested object.
        var logo = System.Text.Json.JsonSerializer.Serialize($$"""{"Show": true, "CanTap": true, "Url": "{{url}}", "UseAgeGate": false}""");
        Notice($$"""{"Enabled": true, "MessageKey": "LEGAL_POPUP_FIRST_MESSAGE", "ESRB": {{logo}}}""");
        Trigger("NEXT");
        var badge = Top.Transform.Find("Canvas/Card/RatingBoard")!;
        Assert.Equal(shown, badge.SceneObject.IsActive);

        if (shown)
        {
            Tap(badge);
            StepSeconds(0.5f);
        }

        Assert.Equal(shown ? [url] : [], opened);
        Assert.Equal(shown, _events.Names.Contains("Logo"));
    }

    [Fact]
    public void ALinkInTheTextAsksTheGateAndAFailedGateLogsTheTapButOpensAndCountsNothing()
    {
        var opened = OpenedPages();
        // Replaces the configuration of the constructor, whose AccessCode default would give the
        // link a gate that typed digits cannot answer.
        AgeGateInitializer.Configuration = DataAsset.Create<AgeGateConfiguration>();
        AddContent("Configs/LocalizationOverrides.json", """
            {":hash": "1", "en": {"NOTICE_PP": "<link=PP>Privacy</link>", "NOTICE_XX": "<link=XX>Elsewhere</link>"}}
            """);
        // Created after the overrides were added, so that it knows a text for NOTICE_PP.
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("en")! });
        // UseAgeGate is false for the notice alone. The link does not set it and so asks the gate.
        Notice("""
            {"Enabled": true, "MessageKey": "NOTICE_PP", "ModernMessageKey": "NOTICE_PP", "UseNewPopup": true, "UseAgeGate": false,
             "Links": [{"Text": "PP", "LinkTag": "PrivacyPolicy", "URL": {"DEFAULT": "https://example.org/privacy"}}]}
            """);
        Trigger("NEXT");

        // The message is nothing but the link, so a tap on the middle of the text hits it.
        TapIn(Top, "Canvas/Card/Message/RichText");
        Settle();
        Assert.NotNull(Screen);
        // Logged at the tap, while the gate is still open and unanswered.
        Assert.Single(_events.Logged, entry => entry.Name == "Link");
        TypeDigits(Wrong(Answer));
        StepSeconds(1.5f);
        TypeDigits(Wrong(Answer));
        StepSeconds(1.5f);
        Settle();

        Assert.Null(Screen);
        Assert.Empty(opened);
        Assert.Equal(0, LegalRequirementsManager.TimesLinkWasClicked(LegalPopupConfiguration.LinkTag.PrivacyPolicy));
        // Still one entry after the failure, and for a link in the text it names the tag.
        Assert.Equal(["PrivacyPolicy"], _events.Logged.Where(entry => entry.Name == "Link").Select(entry => entry.Parameters["Link"]));

    }

    [Fact]
    public void ALinkInTheTextThatTheSettingsDoNotListIsIgnored()
    {
        var opened = OpenedPages();
        AddContent("Configs/LocalizationOverrides.json", """{":hash": "1", "en": {"NOTICE_XX": "<link=XX>Elsewhere</link>"}}""");
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("en")! });
        // The text links to XX while the settings list PP alone, so the tap finds no link to
        // follow.
        Notice("""
            {"Enabled": true, "MessageKey": "NOTICE_XX", "ModernMessageKey": "NOTICE_XX", "UseNewPopup": true, "UseAgeGate": false,
             "Links": [{"Text": "PP", "LinkTag": "PrivacyPolicy", "URL": {"DEFAULT": "https://example.org/privacy"}}]}
            """);
        Trigger("NEXT");

        TapIn(Top, "Canvas/Card/Message/RichText");
        Settle();

        Assert.Null(Screen);
        Assert.Empty(opened);
        Assert.DoesNotContain("Link", _events.Names);
    }

    /// <summary>
    /// Puts a recorder in place of the static launcher, so taps open no browser. Call it before the
    /// first tap; the returned list goes on filling as pages are opened.
    /// </summary>
    private static List<string> OpenedPages()
    {
        List<string> opened = [];
        UrlOpener.Launcher = uri => opened.Add(uri.AbsoluteUri);
        return opened;
    }

    /// <summary>
    /// Initialize comes after the file is added, as it has to read the new settings; a test calls
    /// this before it enters the LEGAL step.
    /// </summary>
    private void Notice(string document)
    {
        AddContent("Configs/LegalPopup.json", document);
        LegalRequirementsManager.Initialize();
    }

    private static string Text(View view, string path) =>
        view.Transform.Find(path)!.SceneObject.GetComponent<Tolvo.UI.TUIText>()!.Value;

    private void TapIn(View view, string path) => Tap(view.Transform.Find(path)!);

    /// <summary>
    /// Taps the middle of a part in whichever view it belongs to, whereas the inherited Tap looks
    /// its path up in the gate screen. The target must have a RectTransform, or the cast throws.
    /// </summary>
    private void Tap(Transform target)
    {
        var rect = (RectTransform)target;
        Host.Tap(rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)).XY);
        Step(2);
    }
}
