namespace Tolvo.Localization;

/// <summary>Changes the texts of some locales on their way to the screen.</summary>
public interface ITextProcessor
{
    bool IsSupported(Locale locale);

    string Process(string value);
}
