namespace Tolvo.Localization;

/// <summary>A font that some locales show in place of others, and how to fit it in.</summary>
public sealed class LocalizedFont : ISaveHooks
{
    [Saved] private string _name = "";
    [Saved] private Font? _font;
    [Saved] private Vector3 _offset = Vector3.One;
    [Saved] private float _scale = 1f;
    [Saved] private List<Locale?> _locales = [];
    [Saved] private List<Font>? _replacedFonts;

    /// <summary>A name for the entry, made from its locales and fonts.</summary>
    public string Name => _name;

    /// <summary>The font shown instead, or null.</summary>
    public Font? Font => _font;

    /// <summary>Added to the position of a text whose font is replaced.</summary>
    public Vector3 Offset => _offset;

    /// <summary>The factor on the character size.</summary>
    public float Scale => _scale;

    /// <summary>The locales that show it.</summary>
    public IEnumerable<Locale> Locales => _locales.OfType<Locale>();

    /// <summary>Empty or null when every font is replaced.</summary>
    public IReadOnlyList<Font>? ReplacedFonts => _replacedFonts;

    /// <summary>Whether it stands in for the font; an entry without a list stands in for every font.</summary>
    public bool Replaces(Font? font) => _replacedFonts is null or [] || (font is not null && _replacedFonts.Contains(font));

    /// <summary>Completes its locales, treats a zero scale as 1 and names the entry.</summary>
    public void BeforeStore()
    {
        _locales.ForEach(locale => locale?.BeforeStore());
        _scale = _scale == 0f ? 1f : _scale;

        var locales = Locales.Any() ? string.Join(", ", Locales.Select(locale => locale.ID)) + ": " : "";
        var replaced = _replacedFonts is null or [] ? "*" : string.Join(", ", _replacedFonts.Select(font => font.Name));
        _name = $"{locales}{replaced} {(_font is null ? "" : "→ " + _font.Name)}";
    }

    // Content is written by hand and never stored, so it is put in order when it is read.
    /// <summary>Puts the entry in order as it is read.</summary>
    public void AfterRestore() => BeforeStore();
}
