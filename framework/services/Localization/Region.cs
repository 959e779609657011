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

    public string? Name { readonly get => _name; set => _name = value; }
    public RegionCodes.ISO31662.Alpha2 Alpha2 { readonly get => _alpha2; set => _alpha2 = value; }
    public RegionCodes.ISO31662.Alpha3 Alpha3 { readonly get => _alpha3; set => _alpha3 = value; }
    public RegionCodes.Unm49.Numeric Numeric { readonly get => _numeric; set => _numeric = value; }

    internal readonly bool HasCode => _alpha2 != 0 || _alpha3 != 0 || _numeric != 0;

    public static bool operator ==(Region left, Region right) => left.Equals(right);

    public static bool operator !=(Region left, Region right) => !left.Equals(right);

    public readonly string? GetTag() =>
        _alpha2 != 0 ? _alpha2.ToString() : _alpha3 != 0 ? _alpha3.ToString() : _numeric != 0 ? _numeric.ToString()[1..] : null;

    /// <summary>One shared code is enough, so a bare code equals its full table entry.</summary>
    public readonly bool Equals(Region other) => HasCode
        ? (_alpha2 != 0 && _alpha2 == other._alpha2)
            || (_alpha3 != 0 && _alpha3 == other._alpha3)
            || (_numeric != 0 && _numeric == other._numeric)
        : !other.HasCode;

    public override readonly bool Equals(object? obj) => obj is Region other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_name, _alpha2, _alpha3, _numeric);

    public override readonly string ToString() =>
        $"{nameof(Region)} (Alpha2={_alpha2}, Alpha3={_alpha3}, Name=\"{_name}\", Numeric={_numeric})";
}
