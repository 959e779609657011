namespace Tolvo.Localization;

/// <summary>A writing system's English name and ISO 15924 code. The default value stands for none.</summary>
public struct Script(ScriptCodes.ISO15924.Alpha4 alpha4, string? name = null) : IEquatable<Script>
{
    [Saved] private string? _name = name;
    [Saved] private ScriptCodes.ISO15924.Alpha4 _alpha4 = alpha4;

    public string? Name { readonly get => _name; set => _name = value; }
    public ScriptCodes.ISO15924.Alpha4 Alpha4 { readonly get => _alpha4; set => _alpha4 = value; }

    public static bool operator ==(Script left, Script right) => left.Equals(right);

    public static bool operator !=(Script left, Script right) => !left.Equals(right);

    public readonly string? GetTag()
    {
        var code = _alpha4.ToString();
        return _alpha4 == 0 ? null : code[..1] + code[1..].ToLowerInvariant();
    }

    public readonly bool Equals(Script other) => _alpha4 == other._alpha4;

    public override readonly bool Equals(object? obj) => obj is Script other && Equals(other);

    public override readonly int GetHashCode() => (int)_alpha4;

    public override readonly string ToString() => $"{nameof(Script)} (Alpha4={_alpha4}, Name=\"{_name}\")";
}
