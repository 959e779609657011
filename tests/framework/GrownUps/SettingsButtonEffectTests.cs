/*
 * Checks settings buttons that lead to a web page, from the JSON that configures them to the
 * address that is opened. The constructor swaps the URL launcher for one that records into
 * _opened, and creates the canvas and event system that taps go through. The link tests first
 * install a document with Configure and then create the button with Button<T>, since the button
 * takes its state from that configuration. The base class supplies the view of the age gate that a
 * tap may bring up.
 */
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Settings.ButtonEffects;
using Tolvo.Settings.Configurations;
using Tolvo.Settings.Initialization;
using Tolvo.Tests.GrownUps.AgeGates;
using Tolvo.UI;

namespace Tolvo.Tests.GrownUps;

/// <summary>The settings buttons that lead out of the app: their precondition, their gate and where they lead.</summary>
public sealed class SettingsButtonEffectTests : GateScreenTest
{
    /// <summary>
    /// Half of 1366 by 768; the built button sets a size but no position, so a tap here is meant to
    /// land on it.
    /// </summary>
    private static readonly Vector2 Centre = new(683f, 384f);
    private readonly List<string> _opened = [];

    public SettingsButtonEffectTests()
    {
        UrlOpener.Launcher = uri => _opened.Add(uri.AbsoluteUri);
        CoreServices.Set<IPlatformService>(new AndroidPlatformService());
        SceneObject.Create<RectTransform>("Canvas").AddComponent<InterfaceCanvas>();
        new SceneObject("EventSystem").AddComponent<TUIEventSystem>();
    }

    /// <summary>
    /// A logo needs both Show and a URL to appear at all: the first two rows each lack one. Without
    /// CanTap it is visible but a tap opens nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"Show": false, "CanTap": true, "Url": "https://rating.example/app", "UseAgeGate": false}""", false, false)]
    [InlineData("""{"Show": true, "CanTap": true, "Url": "", "UseAgeGate": false}""", false, false)]
    [InlineData("""{"Show": true, "CanTap": false, "Url": "https://rating.example/app", "UseAgeGate": false}""", true, false)]
    [InlineData("""{"Show": true, "CanTap": true, "Url": "https://rating.example/app", "UseAgeGate": false}""", true, true)]
    public void TheRatingBoardsLogoIsShownAndTappableAsTheDocumentSays(string logo, bool shown, bool opens)
    {
        // ESRB holds JSON as text inside a string field, so the logo is serialized once more to
        // escape its quotes.
        Configure($$"""{"ESRB": {{System.Text.Json.JsonSerializer.Serialize(logo)}}}""");
        var button = Button<ESRBButtonEffect>();

        if (shown)
        {
            Host.Tap(Centre);
            Settle();
        }

        Assert.Equal(shown, button.SceneObject.IsActiveSelf);
        Assert.Equal(opens ? ["https://rating.example/app"] : [], _opened);
        // Each row has UseAgeGate false, so a gate here would mean the flag was ignored.
        Assert.Null(Screen);
    }

    [Fact]
    public void AGatedLinkOpensOnlyPastTheGateAndOfflineNeitherAsksNorOpens()
    {
        Configure("""{"ESRB": "{\"Show\": true, \"CanTap\": true, \"Url\": \"https://rating.example/app\", \"UseAgeGate\": true}"}""");
        Button<ESRBButtonEffect>();

        Host.Tap(Centre);
        Settle();
        Assert.NotNull(Screen);
        Assert.Empty(_opened);
        // The tap alone has only brought up the gate; the link opens after the right answer is
        // typed and some time has passed.
        TypeDigits(Answer);
        StepSeconds(1.5f);
        Settle();
        Assert.Equal(["https://rating.example/app"], _opened);

        DeviceInfo.Reachability = NetworkReachability.NotReachable;
        Host.Tap(Centre);
        Settle();
        // The one entry is from the online tap, so the offline tap added nothing, and no gate was
        // shown for it either.
        Assert.Single(_opened);
        Assert.Null(Screen);
    }

    [Fact]
    public void TheHelpPagesScriptHoldsTheSystemAndTheModelAsTextWhateverTheModelsNameHolds()
    {
        // The name holds both kinds of quote, a backslash, a line break and a closing script tag,
        // each able to end the string literal or the script block early. They are expected as \',
        // \", \\, \n and \x3c.
        AppSettings.Set("Device.Model", "Pad's \"9\"\\\n</script>");

        var script = Button<HelpAndFaqOpenUrlButtonEffect>().ProcessJavascript("send(tolvoFormData);");

        Assert.StartsWith("var tolvoFormData='Android OS 13", script, StringComparison.Ordinal);
        Assert.EndsWith("\\nPad\\'s \\\"9\\\"\\\\\\n\\x3c/script>';\nsend(tolvoFormData);", script, StringComparison.Ordinal);
    }

    private static void Configure(string document)
    {
        var settings = DataAsset.Create<SettingsConfiguration>();
        settings.LoadFromJsonString(document);
        SettingsInitializer.Configuration = settings;
    }

    private T Button<T>() where T : Component
    {
        // The effect is listed after the image and the button it works with. The object is then
        // moved under the canvas made in the constructor, found by name, and one step runs so that
        // the effect has applied the configuration before a test looks at it.
        var owner = Build($$"""
            RectTransform: {sizeDelta: [200, 200]}
            TUIImage: {}
            TUIButton: {targetGraphic: .:TUIImage}
            {{typeof(T).FullName}}: {}
            """);
        owner.Transform.SetParent(Scenes.FindAll<InterfaceCanvas>().First(canvas => canvas.SceneObject.Name == "Canvas").Transform, keepWorldPose: false);
        Step();
        return owner.GetComponent<T>()!;
    }
}
