using Tolvo.UI;

namespace Tolvo.Tests.UI.Components;

public sealed class TextComponentTests : EngineTest
{
    private const string Zwsp = "\u200B";

    [Theory]
    [InlineData("one two three", 9f, "one two\nthree")]
    [InlineData("enormous a", 4f, "enormous\na")]
    [InlineData("see (this) too", 11f, "see (\nthis) too")]
    [InlineData("wait here !", 11f, "wait here !")]
    [InlineData("wait here ! abcd efgh", 11f, "wait here !\nabcd efgh")]
    [InlineData("a b c", 0f, "a\nb\nc")]
    [InlineData("first line\nsecond", 20f, "first line\nsecond")]
    [InlineData("a" + Zwsp + "b c", 2f, "a\nb\nc")]
    public void WrappingBreaksLinesByTheWidthsOfTheWords(string text, float width, string expected) =>
        Assert.Equal(expected, LocalizedTextUtility.FormatMultiline(text, width, word => word.Length));

    [Fact]
    public void WrappingRefusesWhatItCannotMeasure()
    {
        Assert.Throws<ArgumentNullException>(() => LocalizedTextUtility.FormatMultiline(null!, 1f, word => 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => LocalizedTextUtility.FormatMultiline("a", -1f, word => 1f));
    }

    [Fact]
    public void ASingleLineTextShrinksToFitItsBox()
    {
        var text = Bounded("isMultiline: false", "first part\nsecond part", box: "[200, 100, 1]");
        var mesh = text.GetComponent<WorldText>()!;

        Assert.Equal("first part second part", mesh.Text);
        Assert.InRange(new TextSizeCalculator(mesh).Width, 0f, 200.01f);
        Assert.True(mesh.CharacterSize < 1f);

        var fitted = mesh.CharacterSize;
        text.UpdateText("first part second part");
        Assert.Equal(fitted, mesh.CharacterSize);
    }

    [Fact]
    public void AMultilineTextThatCannotFitStopsAtTheSmallestSize()
    {
        var text = Bounded("isMultiline: true, characterSizeMin: 0.5, multilineCharacterSizeStep: 0.25",
            string.Join(' ', Enumerable.Repeat("words", 60)), box: "[120, 20, 1]");

        Assert.Equal(0.5f, text.GetComponent<WorldText>()!.CharacterSize);
        Assert.Contains('\n', text.CurrentText);
    }

    [Fact]
    public void ATextAreaBreaksOnItsMarksAndKeepsEmptyWords()
    {
        var area = Build("""
            TextArea: {defaultText: "one  two / three /gone four", textBounds: ./Box, normalTextTemplate: ./Word, lineHeight: 50}
            children:
              Box: {BoxCollider: {size: [2000, 100, 1]}}
              Word: {active: false, WorldText: {fontSize: 32}}
            """).GetComponent<TextArea>()!;

        Assert.Equal(3, area.LineCount);
        Assert.Equal(["one", "two", "three", "four"], area.TextMeshes.Select(word => word.GetComponent<WorldText>()!.Text));
        Assert.Equal(200f, area.GetFlowTextHeight());

        area.SetText("again");
        Assert.Equal(1, area.LineCount);
        Assert.Single(area.TextMeshes);
    }

    [Fact]
    public void AtTheReferenceResolutionNothingIsRescaled()
    {
        Options = Options with { ScreenWidth = 1024, ScreenHeight = 768 };
        Restart();

        var scaled = Build("{position: [10, 20], ScaleToResolution: {anchor: Left}}");

        Assert.Equal(1f, scaled.GetComponent<ScaleToResolution>()!.ScaleRatio);
        Assert.Equal((new Vector3(10f, 20f, 0f), Vector3.One), (scaled.Transform.LocalPosition, scaled.Transform.LocalScale));
    }

    private BoundedText Bounded(string fields, string text, string box)
    {
        var made = Build($$"""
            WorldText: {text: "{{text.Replace("\n", "\\n", StringComparison.Ordinal)}}", fontSize: 32}
            BoxCollider: {size: {{box}}}
            BoundedText: {{{fields}}}
            """).GetComponent<BoundedText>()!;
        Step();
        return made;
    }
}
