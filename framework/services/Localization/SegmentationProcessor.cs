namespace Tolvo.Localization;

/// <summary>Turns the marks that translators put between words into invisible places to break a line.</summary>
public sealed class SegmentationProcessor : ITextProcessor
{
    private const char SymbolForSpace = '\u2420';
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>Whether the locale writes without spaces between words: Japanese, Korean, Thai or Chinese.</summary>
    public bool IsSupported(Locale locale) => locale.Language.Alpha2 is LanguageCodes.ISO6391.Alpha2.JA
        or LanguageCodes.ISO6391.Alpha2.KO or LanguageCodes.ISO6391.Alpha2.TH or LanguageCodes.ISO6391.Alpha2.ZH;

    /// <summary>Turns each translator's break mark into a zero-width space.</summary>
    public string Process(string value) => value.Replace(SymbolForSpace, ZeroWidthSpace);
}
