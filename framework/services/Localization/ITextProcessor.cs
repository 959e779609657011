namespace Tolvo.Localization;

/// <summary>Changes the texts of some locales on their way to the screen.</summary>
public interface ITextProcessor
{
    /// <summary>Whether the processor changes the texts of the locale.</summary>
    bool IsSupported(Locale locale);

    /// <summary>The text as it is to be shown.</summary>
    string Process(string value);
}
