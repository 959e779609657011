namespace Tolvo.Localization;

/// <summary>A language's English name and ISO 639 codes. The default value stands for none.</summary>
public struct Language : IEquatable<Language>
{
    [Saved] private string? _name;
    [Saved] private LanguageCodes.ISO6391.Alpha2 _alpha2;
    [Saved] private LanguageCodes.ISO6392.Alpha3B _alpha3B;
    [Saved] private LanguageCodes.ISO6392.Alpha3T _alpha3T;

    /// <summary>A language of those codes and name; without any code it throws.</summary>
    public Language(
        LanguageCodes.ISO6391.Alpha2 alpha2,
        LanguageCodes.ISO6392.Alpha3B alpha3B = default,
        LanguageCodes.ISO6392.Alpha3T alpha3T = default,
        string? name = null)
    {
        (_alpha2, _alpha3B, _alpha3T, _name) = (alpha2, alpha3B, alpha3T, name);
        if (!HasCode)
        {
            throw new ArgumentException("A language needs at least one code.");
        }
    }

    /// <summary>The language's English name, or null for a bare code.</summary>
    public string? Name { readonly get => _name; set => _name = value; }
    /// <summary>The two-letter ISO 639-1 code, or 0 for none.</summary>
    public LanguageCodes.ISO6391.Alpha2 Alpha2 { readonly get => _alpha2; set => _alpha2 = value; }
    /// <summary>The three-letter bibliographic ISO 639-2 code, or 0 for none.</summary>
    public LanguageCodes.ISO6392.Alpha3B Alpha3B { readonly get => _alpha3B; set => _alpha3B = value; }
    /// <summary>The three-letter terminology ISO 639-2 code, or 0 for none.</summary>
    public LanguageCodes.ISO6392.Alpha3T Alpha3T { readonly get => _alpha3T; set => _alpha3T = value; }

    private readonly bool HasCode => _alpha2 != 0 || _alpha3B != 0 || _alpha3T != 0;

    private readonly Enum? FirstCode => _alpha2 != 0 ? _alpha2 : _alpha3B != 0 ? _alpha3B : _alpha3T != 0 ? _alpha3T : null;

    /// <summary>Whether the two share a code, or both have none.</summary>
    public static bool operator ==(Language left, Language right) => left.Equals(right);

    /// <summary>Whether the two share no code, and not both are without one.</summary>
    public static bool operator !=(Language left, Language right) => !left.Equals(right);

    /// <summary>The first code it has, in lower case, for a language tag; null for none.</summary>
    public readonly string? GetTag() => FirstCode?.ToString().ToLowerInvariant();

    /// <summary>One shared code is enough, so a bare code equals its full table entry.</summary>
    public readonly bool Equals(Language other) => HasCode
        ? (_alpha2 != 0 && _alpha2 == other._alpha2)
            || (_alpha3B != 0 && _alpha3B == other._alpha3B)
            || (_alpha3T != 0 && _alpha3T == other._alpha3T)
        : !other.HasCode;

    /// <summary>Whether the object is a language that shares a code with this one.</summary>
    public override readonly bool Equals(object? obj) => obj is Language other && Equals(other);

    /// <summary>A hash of the name and codes; entries equal by one shared code may hash apart.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(_name, _alpha2, _alpha3B, _alpha3T);

    /// <summary>The codes and name, for the log.</summary>
    public override readonly string ToString() =>
        $"{nameof(Language)} (Alpha2={_alpha2}, Alpha3B={_alpha3B}, Alpha3T={_alpha3T}, Name=\"{_name}\")";
}
