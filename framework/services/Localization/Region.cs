namespace Tolvo.Localization;

/// <summary>A country or area: its English name, ISO 3166-1 codes and UN M49 code. The default value stands for none.</summary>
public struct Region(
    RegionCodes.ISO31662.Alpha2 alpha2,
    RegionCodes.ISO31662.Alpha3 alpha3 = default,
    RegionCodes.Unm49.Numeric numeric = default,
    string? name = null) : IEquatable<Region>
{
    [Saved] private string? _name = name;
    [Saved] private RegionCodes.ISO31662.Alpha2 _alpha2 = alpha2;
    [Saved] private RegionCodes.ISO31662.Alpha3 _alpha3 = alpha3;
    [Saved] private RegionCodes.Unm49.Numeric _numeric = numeric;

    /// <summary>The region's English name, or null for a bare code.</summary>
    public string? Name { readonly get => _name; set => _name = value; }
    /// <summary>The two-letter ISO 3166-1 code, or 0 for none.</summary>
    public RegionCodes.ISO31662.Alpha2 Alpha2 { readonly get => _alpha2; set => _alpha2 = value; }
    /// <summary>The three-letter ISO 3166-1 code, or 0 for none.</summary>
    public RegionCodes.ISO31662.Alpha3 Alpha3 { readonly get => _alpha3; set => _alpha3 = value; }
    /// <summary>The UN M49 area code, or 0 for none.</summary>
    public RegionCodes.Unm49.Numeric Numeric { readonly get => _numeric; set => _numeric = value; }

    internal readonly bool HasCode => _alpha2 != 0 || _alpha3 != 0 || _numeric != 0;

    /// <summary>Whether the two share a code, or both have none.</summary>
    public static bool operator ==(Region left, Region right) => left.Equals(right);

    /// <summary>Whether the two share no code, and not both are without one.</summary>
    public static bool operator !=(Region left, Region right) => !left.Equals(right);

    /// <summary>The two-letter code, else the three-letter one, else the area's digits, for a language tag; null for none.
    /// </summary>
    public readonly string? GetTag() =>
        _alpha2 != 0 ? _alpha2.ToString() : _alpha3 != 0 ? _alpha3.ToString() : _numeric != 0 ? _numeric.ToString()[1..] : null;

    /// <summary>One shared code is enough, so a bare code equals its full table entry.</summary>
    public readonly bool Equals(Region other) => HasCode
        ? (_alpha2 != 0 && _alpha2 == other._alpha2)
            || (_alpha3 != 0 && _alpha3 == other._alpha3)
            || (_numeric != 0 && _numeric == other._numeric)
        : !other.HasCode;

    /// <summary>Whether the object is a region that shares a code with this one.</summary>
    public override readonly bool Equals(object? obj) => obj is Region other && Equals(other);

    /// <summary>A hash of the name and codes; entries equal by one shared code may hash apart.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(_name, _alpha2, _alpha3, _numeric);

    /// <summary>The codes and name, for the log.</summary>
    public override readonly string ToString() =>
        $"{nameof(Region)} (Alpha2={_alpha2}, Alpha3={_alpha3}, Name=\"{_name}\", Numeric={_numeric})";
}
