/*
 * Loads small hand-written documents into the settings, policy, help and credits assets and checks
 * what is kept, replaced or dropped, along with how the user's toggles are saved and migrated.
 * Most tests create an asset, pass it JSON with LoadFromJsonString and read the resulting
 * properties. The others go through preferences, the module initializer or a built SettingsView.
 * Bad input is expected to leave a log entry or a default behind, so several tests read Problems
 * or Logs as well as the result.
 */
using System.Text;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Saving;
using Tolvo.Settings.Configurations;
using Tolvo.Settings.Credits;
using Tolvo.Settings.Help;
using Tolvo.Settings.Initialization;
using Tolvo.Settings.LocalizedTextFile.PrivacyPolicy;
using Tolvo.Settings.Views;
using Tolvo.Telemetry;
using Tolvo.Tests.GrownUps.AgeGates;
using Tolvo.WebViews;
using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Tests.GrownUps;

/// <summary>The saved toggles and the documents behind the settings screen.</summary>
public sealed class SettingsDocumentsTests : EngineTest
{
    /// <summary>
    /// Saved data and the settings configuration are made ready first, because the tests on
    /// preferences use both without setting them up.
    /// </summary>
    public SettingsDocumentsTests()
    {
        SaveManager.PrewarmInstance();
        DataAsset.Create<SettingsConfiguration>().Load();
    }

    [Fact]
    public void AFirstStartWritesOnlyThePlacementSwitchAndAnOldMusicSwitchIsMovedOnce()
    {
        var deleted = new List<string>();
        UserPreferences.PreferenceDeleted += deleted.Add;
        UserPreferences.Load();
        // With nothing saved, music, effects and voiceovers default to on and mobile data to off.
        // These defaults are only read, not written back, which is why MusicEnabled has no saved
        // entry below.
        Assert.Equal((true, true, true, false), (UserPreferences.MusicEnabled, UserPreferences.SoundEffectsEnabled,
            UserPreferences.VoiceoversEnabled, UserPreferences.MobileDataEnabled));
        Assert.True(SaveManager.Instance.ContainsKey(UserPreferences.AdvertisementsKey));
        Assert.False(SaveManager.Instance.ContainsKey("MusicEnabled"));

        // The two stores disagree on purpose: the saved switch says on, the old preference says 0.
        // The first Load lets the old value win and deletes it; the second finds nothing to move,
        // so music stays off and only one deletion is announced.
        SaveManager.Instance.Save("MusicEnabled", true);
        Preferences.SetInt("isMusicOn", 0);
        UserPreferences.Load();
        UserPreferences.Load();

        Assert.False(UserPreferences.MusicEnabled);
        Assert.False(Preferences.HasKey("isMusicOn"));
        Assert.Equal(["isMusicOn"], deleted);
        UserPreferences.PreferenceDeleted -= deleted.Add;
    }

    [Fact]
    public void SavingUnderNoKeyIsRefusedAndAnUnsupportedValueIsOnlyAnnounced()
    {
        var saved = new List<string>();
        UserPreferences.PreferenceSaved += (key, _) => saved.Add(key);

        // The empty key is refused before the event is raised. The double gets past that check, so
        // PreferenceSaved fires for Ratio although nothing is stored; the event is therefore no
        // proof of a saved value.
        UserPreferences.Save("", true);
        UserPreferences.Save("Ratio", 0.5);

        Assert.Equal(["Ratio"], saved);
        Assert.Contains(Problems, problem => problem.Contains("Key is null or empty.", StringComparison.Ordinal));
        Assert.Contains(Problems, problem => problem.Contains("Unable to save object of type \"Double\".", StringComparison.Ordinal));
        Assert.False(SaveManager.Instance.ContainsKey("Ratio"));
    }

    [Fact]
    public void EachDocumentStartsTheSwitchedOffRowsAfreshAndAnUnreadableLogoKeepsTheDefaultAndTheRest()
    {
        var settings = DataAsset.Create<SettingsConfiguration>();
        settings.LoadFromJsonString("""{"DisabledSections": ["CREDITS"], "FacebookUrl": "https://example.org/f"}""");
        Assert.False(settings.IsSectionEnabled(SettingsConfiguration.SectionIds.Credits));

        // DisabledSections replaces the earlier list, so CREDITS is on again and only RESET is
        // off. FacebookUrl is absent here and keeps its earlier value. The broken ESRB text costs
        // only the logo, which keeps its default, while the fields after it are still read.
        settings.LoadFromJsonString("""{"ESRB": "{not json", "DisabledSections": ["RESET"], "ShowESRB": false}""");

        Assert.True(settings.IsSectionEnabled(SettingsConfiguration.SectionIds.Credits));
        Assert.False(settings.IsSectionEnabled(SettingsConfiguration.SectionIds.Reset));
        Assert.False(settings.ShowESRB);
        Assert.True(settings.ESRBLogo.Show);
        Assert.Equal("https://example.org/f", settings.GetUrl(SettingsUrlType.Facebook));
        // A type without a URL gives an empty string, not an exception.
        Assert.Equal("", settings.GetUrl((SettingsUrlType)42));
    }

    [Fact]
    public void TheModuleTellsTheWebViewWhichPageIsThePrivacyPolicySoThatOpeningItIsCounted()
    {
        // The document has to exist before Initialize runs, since that is when the policy address
        // is passed on to the web view.
        AddContent("Configs/Settings.json", """{"PrivacyPolicyUrl": {"DEFAULT": "https://example.org/privacy"}}""");
        var events = new TelemetryRecorder();
        TolvoTelemetry.AddEventHandler(events);
        NativeWebViewManager.Worker = new DefaultNativeWebViewWorker();

        DataAsset.Create<SettingsInitializer>().Initialize();
        // The help page serves as the control: two pages are opened but just one event may be
        // recorded.
        NativeWebViewManager.Instance.OpenNativeWebView("https://example.org/help");
        NativeWebViewManager.Instance.OpenNativeWebView("https://example.org/privacy");

        Assert.Single(events.Names, name => name == NativeWebViewManager.PrivacyPolicyEvent);
    }

    [Fact]
    public void ALocaleWithoutItsOwnPolicyReadsTheEnglishOneAndANumberIsAnEmptyLine()
    {
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("fr")! });
        var policy = DataAsset.Create<PrivacyPolicyConfiguration>();

        // The number 7 keeps its place as an empty line, and each line ends in a line break,
        // giving "\n" and then the sentence with its own. The malformed "de" entry must not stop
        // the English text from loading.
        policy.LoadFromJsonString("""{"en": {"Content": [7, "Nothing leaves this computer."]}, "de": "not an object"}""");

        Assert.Equal("\nNothing leaves this computer.\n", policy.Text);
        Assert.Contains(Logs, entry => entry.ToString().Contains("No localized content found for \"fr\"; defaulting to \"en\".", StringComparison.Ordinal));
    }

    [Fact]
    public void HelpKeepsOnlyCompleteEntriesForThisPlatformAndTheFirstOfTwinQuestions()
    {
        var help = DataAsset.Create<HelpConfiguration>();

        // Q1 is dropped for its platform and Q2 for its empty answer. The first Q3 stays because
        // one matching platform is enough, even beside a blank one. The second Q3 also matches,
        // through GOOGLEPLAY, but its question is taken, so it is logged and "later" is discarded.
        help.LoadFromJsonString("""
            {"HowToPlay": [
              {"Question": "Q1", "Answer": "A1", "Platforms": ["IOS"]},
              {"Question": "Q2", "Answer": "", "Platforms": ["ANDROID"]},
              {"Question": "Q3", "Answer": "A3", "Platforms": ["", "ANDROID"]},
              {"Question": "Q3", "Answer": "later", "Platforms": ["GOOGLEPLAY"]}
            ]}
            """);

        Assert.Equal(new Dictionary<string, string> { ["Q3"] = "A3" }, help.HowToPlay);
        Assert.Contains(Logs, entry => entry.ToString().Contains("Attempted to add the same Q3 twice.", StringComparison.Ordinal));
    }

    [Fact]
    public void CreditsNestTheirGroupsWithAnEmptyLineAfterEachAndADocumentWithoutCreditsKeepsThem()
    {
        var credits = DataAsset.Create<CreditsConfiguration>();
        credits.LoadFromJsonString("""
            {"Credits": [
              {"Name": "Art", "Entries": ["Ana", "Bo"]},
              {"Name": "Sound", "Entries": [], "Children": [{"Name": "", "Entries": ["Cy"]}]}
            ]}
            """);
        // Each group writes its name, its entries, its children and then an empty line. The
        // nameless child still writes a line for its name, hence the gap before Cy; the two empty
        // lines at the end close the child and then Sound.
        const string Expected = "Art\nAna\nBo\n\nSound\n\nCy\n\n\n";
        Assert.Equal(Expected, credits.Content);

        credits.LoadFromJsonString("""{"Other": 1}""");

        Assert.Equal(Expected, credits.Content);
        Assert.Throws<ArgumentNullException>(() => CreditsConfiguration.Parse(new StringBuilder(), null!));
    }

    [Fact]
    public void ExtraRowsAreReplacedOnEachUpdateAndANameWithoutANumberGoesAboveTheLastRow()
    {
        // Row01 ends in a number that gives its position, while Odd has none.
        AddContent("Rows/Row01.yaml", "RectTransform: {}");
        AddContent("Rows/Odd.yaml", "RectTransform: {}");
        AddContent("DynamicConfigs/Rows.yaml", "type: SettingsConfiguration\ncustomButtons: [Rows/Row01, Rows/Odd]");
        var settings = Resources.Load<SettingsConfiguration>("DynamicConfigs/Rows")!;
        var view = Build("""
            SettingsView: {content: ./Content}
            children:
              Content:
                RectTransform: {}
                children: {A: {RectTransform: {}}, B: {RectTransform: {}}, Version: {RectTransform: {}}}
            """).GetComponent<SettingsView>()!;

        view.SetConfiguration(settings);
        // The second call repeats the first to show that rows added earlier are replaced;
        // otherwise each clone would appear twice.
        view.SetConfiguration(settings);
        Step();

        // Row01 goes in at index 1, after A, and the rows that were B and Version are then found
        // as Row02 and Row03. Odd lands directly above the last row.
        Assert.Equal(["A", "Row01(Clone)", "Row02", "Odd(Clone)", "Row03"], view.Transform.Find("Content")!.Children.Select(row => row.Name));
    }
}
