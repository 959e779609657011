using System.Collections;
using System.Text;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Settings.LocalizedTextFile;

/// <summary>A long text of the settings screen, one per locale, each written as a list of lines.</summary>
public abstract class LocalizedTextFileConfiguration : FilterableConfiguration
{
    /// <summary>The locale whose text shows when the current one has none.</summary>
    public const string FallbackLocaleId = "en";
    private const string Tag = nameof(LocalizedTextFileConfiguration);
    private const string ContentKey = "Content";

    private readonly Dictionary<string, string> _content = [];

    /// <summary>The text key of the title.</summary>
    public abstract string TitleLocalizationKey { get; }

    /// <summary>The title in the current language; empty without texts.</summary>
    public string Title => TitleLocalizationKey.Length == 0 || CoreServices.Get<ILocalizationService>() is not { } texts
        ? ""
        : texts.GetText(TitleLocalizationKey, "");

    /// <summary>The text in the current language.</summary>
    public string Text => GetLocalizedContent();

    /// <summary>The text in the current language, else in English; empty when neither is there.</summary>
    public string GetLocalizedContent()
    {
        var id = CoreServices.Get<ILocalizationService>()?.Locale?.ID;
        if (id is null || !_content.ContainsKey(id))
        {
            Detolvo.LogWarningFormat(Tag, "No localized content found for \"{0}\"; defaulting to \"{1}\".", id, FallbackLocaleId);
            id = FallbackLocaleId;
        }

        if (_content.TryGetValue(id, out var text))
        {
            return text;
        }

        Detolvo.LogError(Tag, "No content found for " + id);
        return "";
    }

    /// <summary>Reads each locale's lines, joined with a line end after each, in place of those before.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        _content.Clear();
        foreach (var (id, value) in json.Values.Keys.OfType<string>().Select(key => (key, json.Values[key])))
        {
            if (value is Hashtable locale)
            {
                _content[id] = Parse(locale);
            }
        }
    }

    private static string Parse(Hashtable locale)
    {
        if (locale[ContentKey] is not ArrayList lines)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line as string).Append('\n');
        }

        return text.ToString();
    }
}
