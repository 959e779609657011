using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tolvo.Engine;

/// <summary>A typeface of the content. Its measures are in ems: multiply them by the size of the text.</summary>
public sealed class Font : EngineObject
{
    private const string DefaultPath = "Fonts/Nunito";
    private const string FallbackFolder = "Fonts/Fallback";
    private const float MeasuringSize = 512f;

    private static Font[]? s_fallbacks;

    private readonly Dictionary<Rune, float> _advances = [];
    private readonly Dictionary<(Rune, Rune), float> _kerning = [];
    private readonly SKFont _measurer;
    private readonly SKShaper _shaper;
    private readonly string _path;

    private Font(SKTypeface typeface, string path)
    {
        (Typeface, _path, _shaper) = (typeface, path, new SKShaper(typeface));
        _measurer = AtSize(MeasuringSize);
        (Ascent, Descent) = (-_measurer.Metrics.Ascent / MeasuringSize, _measurer.Metrics.Descent / MeasuringSize);
    }

    /// <summary>The content's "Fonts/Nunito", which texts take unless told otherwise; its absence throws.</summary>
    public static Font Default => field ??= Resources.Load<Font>(DefaultPath)
        ?? throw new InvalidOperationException($"The font '{DefaultPath}' is missing from the content.");

    /// <summary>From the baseline up to the top of a line.</summary>
    public float Ascent { get; }

    /// <summary>From the baseline down to the bottom of a line.</summary>
    public float Descent { get; }

    /// <summary>The font beside this one whose name ends in "-Bold"; failing that, itself.</summary>
    public Font Bold => field ??= Resources.Load<Font>(_path + "-Bold") ?? this;

    private SKTypeface Typeface { get; }

    /// <summary>How far a character moves the pen.</summary>
    public float Advance(Rune character)
    {
        if (!_advances.TryGetValue(character, out var advance))
        {
            _advances[character] = advance = IsInvisible(character) ? 0f : For(character)._measurer.MeasureText(character.ToString()) / MeasuringSize;
        }

        return advance;
    }

    /// <summary>What is added to the advance between two characters.</summary>
    public float Kerning(Rune left, Rune right)
    {
        if (!_kerning.TryGetValue((left, right), out var kerning))
        {
            var shaped = Has(left) && Has(right) ? _shaper.Shape($"{left}{right}", _measurer).Points : [];
            _kerning[(left, right)] = kerning = shaped is [var first, var second] ? (second.X - first.X) / MeasuringSize - Advance(left) : 0f;
        }

        return kerning;
    }

    internal static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format;

    /// <summary>The font that draws a character: this one, or the first fallback that has it.</summary>
    internal Font For(Rune character) =>
        Has(character) ? this : (s_fallbacks ??= Resources.LoadAll<Font>(FallbackFolder)).FirstOrDefault(font => font.Has(character)) ?? this;

    internal SKFont AtSize(float pixels) => new(Typeface, pixels) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private bool Has(Rune character) => !IsInvisible(character) && _measurer.ContainsGlyph(character.Value);

    private sealed class Importer : IAssetImporter
    {
        public IReadOnlyList<string> Extensions => [".ttf", ".otf"];

        public Type AssetType => typeof(Font);

        public EngineObject Import(ContentFile file)
        {
            using var data = SKData.CreateCopy(file.ReadBytes());
            return new Font(SKTypeface.FromData(data) ?? throw new ContentException(file.Start, "This is not a font."), file.ResourcePath);
        }
    }
}
