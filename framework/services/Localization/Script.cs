namespace Tolvo.Localization;

/// <summary>A writing system's English name and ISO 15924 code. The default value stands for none.</summary>
public struct Script(ScriptCodes.ISO15924.Alpha4 alpha4, string? name = null) : IEquatable<Script>
{
    [Saved] private string? _name = name;
    [Saved] private ScriptCodes.ISO15924.Alpha4 _alpha4 = alpha4;

    /// <summary>The script's English name, or null for a bare code.</summary>
    public string? Name { readonly get => _name; set => _name = value; }
    /// <summary>The four-letter ISO 15924 code, or 0 for none.</summary>
    public ScriptCodes.ISO15924.Alpha4 Alpha4 { readonly get => _alpha4; set => _alpha4 = value; }

    /// <summary>Whether the two have the same code.</summary>
    public static bool operator ==(Script left, Script right) => left.Equals(right);

    /// <summary>Whether the two have different codes.</summary>
    public static bool operator !=(Script left, Script right) => !left.Equals(right);

    /// <summary>The code in title case, as language tags write it, such as "Hans"; null for none.</summary>
    public readonly string? GetTag()
    {
        var code = _alpha4.ToString();
        return _alpha4 == 0 ? null : code[..1] + code[1..].ToLowerInvariant();
    }

    /// <summary>Whether the two have the same code.</summary>
    public readonly bool Equals(Script other) => _alpha4 == other._alpha4;

    /// <summary>Whether the object is a script of the same code.</summary>
    public override readonly bool Equals(object? obj) => obj is Script other && Equals(other);

    /// <summary>The code's number, so that scripts of one code hash alike.</summary>
    public override readonly int GetHashCode() => (int)_alpha4;

    /// <summary>The code and name, for the log.</summary>
    public override readonly string ToString() => $"{nameof(Script)} (Alpha4={_alpha4}, Name=\"{_name}\")";
}
