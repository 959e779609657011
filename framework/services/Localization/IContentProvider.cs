namespace Tolvo.Localization;

/// <summary>A source of localized texts.</summary>
public interface IContentProvider
{
    /// <summary>The texts of one file, or without a name of all the locale's files; empty when there are none.</summary>
    Dictionary<string, string?> GetStrings(Locale locale, string? fileName);
}
