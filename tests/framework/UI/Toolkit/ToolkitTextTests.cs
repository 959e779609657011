/*
 * Tests how labels show localized text, switch font style by language, break lines around Chinese
 * punctuation, and how content with pictures and curved text are laid out. A small in-memory
 * localization service is registered in the constructor, before any label exists. Tests fill its
 * Strings and call Speak to change language, and labels react when their key is set or the locale
 * changes. Layout tests step a frame before they read the result.
 */
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.UI;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class ToolkitTextTests : EngineTest
{
    private readonly Texts _texts = new();
    private readonly RectTransform _canvas;

    public ToolkitTextTests()
    {
        CoreServices.Set<ILocalizationService>(_texts);
        _canvas = (RectTransform)SceneObject.Create<RectTransform>("Canvas").Transform;
        _canvas.SceneObject.AddComponent<InterfaceCanvas>();
    }

    [Theory]
    [InlineData("en", "two words")]
    [InlineData("zh", "twowords")]
    public void ZeroWidthSpacesBecomeSpacesExceptInLanguagesWrittenWithoutThem(string locale, string shown)
    {
        _texts.Speak(locale);
        // The zero-width space marks a place where a line may break. English shows it as a normal
        // space, and Chinese drops it.
        _texts.Strings["GREETING"] = "two\u200Bwords";

        var label = Label();
        label.LocalizationKey = "GREETING";

        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void AKeyWhoseTextIsItselfShowsTheLabelsOwnTextAndAMissingOneChangesNothing()
    {
        _texts.Strings["SAME"] = "SAME";
        var label = Label("Hello");

        // A text equal to its key counts as untranslated, so the label keeps its own. For a
        // missing key the service returns null, and the label again stays at Hello.
        label.LocalizationKey = "SAME";
        var same = label.Value;
        label.LocalizationKey = "MISSING";

        Assert.Equal("Hello", same);
        Assert.Equal("Hello", label.Value);
    }

    [Fact]
    public void BoldGivesWayToNormalInJapaneseAndComesBackInEnglish()
    {
        _texts.Strings["TITLE"] = "Title";
        var label = Label();
        label.SetStyle(FontStyle.Bold);
        label.LocalizationKey = "TITLE";

        // The label already exists, so it must react to the locale event. It also has to remember
        // the bold it was given, or English could not bring it back.
        _texts.Speak("ja");
        var japanese = label.GetStyle();
        _texts.Speak("en");

        Assert.Equal(FontStyle.Normal, japanese);
        Assert.Equal(FontStyle.Bold, label.GetStyle());
    }

    [Fact]
    public void InChineseALineNeverBeginsWithClosingPunctuationTheCharacterBeforeComesDownWithIt()
    {
        _texts.Speak("zh");
        var label = Label();
        label.FontSize = 40;
        var letter = label.Font.Advance(new System.Text.Rune('a')) * 40f;
        // Room for eight letters and a half. The full stop in ninth place would therefore start
        // the second line, so the eighth letter moves down with it, leaving seven above.
        label.RectTransform!.SizeDelta = new Vector2(letter * 8.5f, 400f);

        label.SetValue("aaaaaaaa\u3002bbbb");
        Step();

        // The break is written into Value as a real newline, so the value read back differs from
        // the one set.
        Assert.Equal("aaaaaaa\na\u3002bbbb", label.Value);
        Assert.DoesNotContain(label.Layout.LineStarts, start => TextLineBreakFormatter.IsForbiddenAtLineStart(label.Value[start]));
    }

    [Fact]
    public void AReflowThatCanNeverSucceedStops()
    {
        var label = Label();
        label.FontSize = 40;
        // One unit is too narrow for any character, and every possible line would start with a
        // comma. No break can satisfy the rule, so the main check is that the call below returns
        // at all.
        label.RectTransform!.SizeDelta = new Vector2(1f, 400f);
        label.Value = ",,,,";

        TextLineBreakFormatter.FormatText(label);

        // Four is the length of the whole text, so no line may come out longer than what went in.
        Assert.All(label.Value.Split('\n'), line => Assert.True(line.Length <= 4));
    }

    [Fact]
    public void ContentTurnsEachLineIntoATextOrAPictureAndDropsAMissingPicture()
    {
        var content = Build("""
            RectTransform: {sizeDelta: [400, 400]}
            VerticalLayoutGroup: {}
            TUITextContent: {textPool: ./Texts, imagePool: ./Images}
            children:
              Texts: {RectTransform: {}, TUITextPool: {}}
              Images: {RectTransform: {}, TUIImagePool: {}}
            """).GetComponent<TUITextContent>()!;
        content.Transform.SetParent(_canvas, keepWorldPose: false);
        var completed = 0;
        content.LayoutCompleted += () => completed++;

        // Covers both quote styles and both cases of the tag. The second picture does not exist
        // and must leave no gap or placeholder among the children.
        content.SetContent("First\n<img src='UI/Art/Tick.png'/>\n<IMG SRC=\"Nowhere/Nothing.png\" />\nLast");
        Step();

        // The two pools are children of the content as well, so they are filtered out by name. A
        // picture has no TUIText and is listed under its object's name instead, which is Tick
        // here.
        var shown = content.Transform.Children.Where(child => child.SceneObject.IsActive && child.Name is not ("Texts" or "Images"))
            .Select(child => child.SceneObject.GetComponent<TUIText>()?.Value ?? child.Name);
        Assert.Equal(["First", "Tick", "Last"], shown);
        Assert.True(completed > 0);
    }

    [Fact]
    public void ACurvedLabelOfHalfACircleIsHalfTheCircumferenceWide()
    {
        var label = Build("RectTransform: {}\nTUICurvedText: {radius: 0.5, scaleFactor: 100, wrapAngle: 180}").GetComponent<TUICurvedText>()!;
        label.Transform.SetParent(_canvas, keepWorldPose: false);

        Step();

        // The radius is 0.5 * 100 = 50 units, so a full circle is 100π around and the 180 degrees
        // of wrap take half of it, about 157.
        Assert.Equal(50f * MathF.PI, label.RectTransform!.Size.X, 2);
    }

    /// <summary>
    /// The text goes between single quotes in YAML, so an apostrophe in it would end the value
    /// early.
    /// </summary>
    private TUIText Label(string text = "")
    {
        var label = Build($"RectTransform: {{}}\nTUIText: {{value: '{text}'}}").GetComponent<TUIText>()!;
        label.Transform.SetParent(_canvas, keepWorldPose: false);
        return label;
    }

    /// <summary>
    /// Answers from a dictionary and a single current locale; fonts and currency get null.
    /// </summary>
    private sealed class Texts : ILocalizationService
    {
        public event Action<Locale>? LocaleUpdated;

        public Dictionary<string, string> Strings { get; } = [];

        public Locale? Locale { get; set; } = Locale.Parse("en");

        public Locale? DefaultLocale => Locale;

        /// <summary>
        /// Writes are dropped, so the language changes through Speak or Locale.
        /// </summary>
        public Locale? PreferredLocale { set { } }

        public IReadOnlyList<Locale?>? SupportedLocales => [Locale];

        public Locale? SystemLocale => Locale;

        /// <summary>
        /// The locale is stored before the event is raised, so a listener that asks the service
        /// again already gets the new language.
        /// </summary>
        public void Speak(string tag)
        {
            Locale = Locale.Parse(tag);
            LocaleUpdated?.Invoke(Locale!);
        }

        public string? FormatCurrency(Locale locale, decimal value) => null;

        public IReadOnlyList<Locale> GetFallbacks(Locale locale) => [locale];

        public LocalizedFont? GetFont(Locale locale, Font? font) => null;

        /// <summary>
        /// A missing key gives the caller's default, which may be null; the exclamation mark only
        /// quiets the nullability check.
        /// </summary>
        public string? GetText(string key, string? defaultValue = null) => Strings.GetValueOrDefault(key, defaultValue!);
    }
}
