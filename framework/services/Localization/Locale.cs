namespace Tolvo.Localization;

/// <summary>
/// A language with an optional script and region, named by its BCP 47 tag. Compare locales by <see cref="ID"/>.
/// </summary>
public sealed class Locale : ISaveHooks
{
    [Saved] private string _id = "";
    [Saved] private Language _language;
    [Saved] private Region _region;
    [Saved] private Script _script;

    /// <summary>Completes each part from the reference tables.</summary>
    public Locale(Language language, Region region = default, Script script = default)
    {
        if (!Reference.IsLoaded)
        {
            Reference.Load();
        }

        _language = Reference.GetLanguage(language);
        _region = Reference.GetRegion(region);
        _script = Reference.GetScript(script);
        BeforeStore();
    }

    /// <summary>A copy of the locale, completed again from the reference tables.</summary>
    public Locale(Locale locale)
        : this((locale ?? throw new ArgumentNullException(nameof(locale))).Language, locale.Region, locale.Script)
    {
    }

    // For copies, whose saved members are filled in afterwards.
    private Locale()
    {
    }

    /// <summary>The BCP 47 tag, such as "zh-Hans" or "es-419", by which locales are compared.</summary>
    public string ID => _id;
    /// <summary>The language, completed from the reference table.</summary>
    public Language Language => _language;
    /// <summary>The region, or the default for none.</summary>
    public Region Region => _region;
    /// <summary>The script, or the default for none.</summary>
    public Script Script => _script;

    private static ReferenceData Reference => field ??= new ReferenceData();

    /// <summary>Reads a tag in any case; null unless it begins with a two-letter language. Unknown parts are skipped.</summary>
    public static Locale? Parse(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var parts = value.Split('-');
        if (!TryParseCode(parts[0], out LanguageCodes.ISO6391.Alpha2 language))
        {
            return null;
        }

        Script script = default;
        Region region = default;
        foreach (var part in parts.Skip(1).Select(part => part is [>= '0' and <= '9', ..] ? "_" + part : part))
        {
            if (script.Alpha4 == 0 && TryParseCode(part, out ScriptCodes.ISO15924.Alpha4 alpha4))
            {
                script.Alpha4 = alpha4;
            }
            else if (!region.HasCode)
            {
                TryParseCode(part, out RegionCodes.ISO31662.Alpha2 alpha2);
                TryParseCode(part, out RegionCodes.Unm49.Numeric numeric);
                region = new Region(alpha2, numeric: numeric);
            }
        }

        return new Locale(new Language(language), region, script);
    }

    /// <summary>The tag of language, script and region, each that is present, joined by "-".</summary>
    public static string FormatLanguageTag(Language language, Region region, Script script) =>
        string.Join('-', new[] { language.GetTag() ?? "", script.GetTag(), region.GetTag() }.OfType<string>());

    /// <summary>Writes the tag from the parts before the locale is stored.</summary>
    public void BeforeStore() => _id = FormatLanguageTag(_language, _region, _script);

    /// <summary>Does nothing.</summary>
    public void AfterRestore()
    {
    }

    /// <summary>The tag and parts, for the log.</summary>
    public override string ToString() =>
        $"{nameof(Locale)} (ID=\"{_id}\", Language={_language}, Region={_region}, Script={_script})";

    /// <summary>Reads a member's name only: the base library would also take numbers, blanks and lists.</summary>
    private static bool TryParseCode<TCode>(string text, out TCode code) where TCode : struct, Enum
    {
        var isName = Enum.TryParse(text, ignoreCase: true, out code)
            && text.Equals(Enum.GetName(code), StringComparison.OrdinalIgnoreCase)
            && !code.Equals(default(TCode));
        code = isName ? code : default;
        return isName;
    }

    /// <summary>Lets content write a locale as its tag.</summary>
    private sealed class TagConverter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(Locale);

        public object? Read(ContentNode node, Type type, ValueReader reader) =>
            Parse(node.AsText()) ?? throw node.Error($"'{node.AsText()}' is not a language tag.");
    }
}
