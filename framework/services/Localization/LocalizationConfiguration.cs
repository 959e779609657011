using System.Text.Json;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Localization;

/// <summary>Which locales the app speaks, and what stands in for the others.</summary>
public sealed class LocalizationConfiguration : FilterableConfiguration
{
    private Dictionary<string, string?>? _localeFallbacks;
    private Dictionary<string, string?>? _customFallbacks;
    private OverridesConfiguration _overrides = null!;

    /// <summary>Keys this configuration as "Localization".</summary>
    public override string Key => "Localization";

    /// <summary>The locale spoken when no other is supported; "en" when the document names none.</summary>
    public Locale? DefaultLocale { get; private set; }

    /// <summary>The locales the app speaks, in the document's order; null before a document is loaded.</summary>
    public IReadOnlyList<Locale?>? SupportedLocales { get; private set; }

    /// <summary>Whether the locale's tag, in any case, is among the supported ones.</summary>
    public bool IsSupported(Locale locale) =>
        SupportedLocales?.Any(supported => locale.ID.Equals(supported?.ID, StringComparison.OrdinalIgnoreCase)) == true;

    /// <summary>The texts the service puts in place of the shipped ones for the locale, or null.</summary>
    public Dictionary<string, string?>? GetOverrides(Locale locale) => _overrides.Get(locale.ID);

    /// <summary>The locale, its configured chain, its simpler forms, then the custom fallbacks of all those.</summary>
    public IReadOnlyList<Locale> GetFallbacks(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        List<Locale> chain = [locale];
        foreach (var id in ConfiguredChain(locale.ID))
        {
            AddIfNew(chain, id);
        }

        chain.AddRange([.. SimplerForms(locale).Where(form => !Contains(chain, form))]);
        for (var i = 0; i < chain.Count; i++)
        {
            AddIfNew(chain, _customFallbacks?.GetValueOrDefault(chain[i].ID));
        }

        return chain;
    }

    /// <summary>Loads the overrides as well, whose updates count as this configuration's.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _overrides = Create<OverridesConfiguration>();
        _overrides.Updated += _ => InvokeUpdatedEvent(this);
        _overrides.Load();
    }

    /// <summary>Reads the default, the fallbacks and the supported locales; a document without supported locales throws.
    /// </summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.ToJson() is not { Length: > 0 } text || JsonSerializer.Deserialize<Document>(text) is not { } document)
        {
            return;
        }

        DefaultLocale = Locale.Parse(document.DefaultLocale ?? "en");
        (_localeFallbacks, _customFallbacks) = (document.LocaleFallbacks, document.CustomFallbacks);
        var tags = document.SupportedLocales ?? throw new ArgumentException("\"SupportedLocales\" is missing.", nameof(json));
        SupportedLocales = [.. tags.Select(tag => Locale.Parse(tag ?? ""))];
    }

    private static bool Contains(List<Locale> chain, Locale locale) => chain.Exists(listed => listed.ID == locale.ID);

    private static void AddIfNew(List<Locale> chain, string? tag)
    {
        if (Locale.Parse(tag ?? "") is { } locale && !Contains(chain, locale))
        {
            chain.Add(locale);
        }
    }

    private static IEnumerable<Locale> SimplerForms(Locale locale) =>
    [
        .. locale.Script != default ? [new Locale(locale.Language, script: locale.Script)] : Array.Empty<Locale>(),
        .. locale.Region != default ? [new Locale(locale.Language, locale.Region)] : Array.Empty<Locale>(),
        new Locale(locale.Language),
    ];

    /// <summary>Ends at the first id that comes round again.</summary>
    private IEnumerable<string> ConfiguredChain(string id)
    {
        HashSet<string> walked = [id];
        while (_localeFallbacks?.GetValueOrDefault(id) is { } next && walked.Add(next))
        {
            yield return id = next;
        }
    }

    private sealed record Document(
        string? DefaultLocale,
        Dictionary<string, string?>? LocaleFallbacks,
        Dictionary<string, string?>? CustomFallbacks,
        string?[]? SupportedLocales);
}
