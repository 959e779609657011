using System.Globalization;

namespace Tolvo.Projects;

/// <summary>A version as content stores it, which may be marked as the development head.</summary>
public sealed class SerializableVersion
{
    /// <summary>What marks a development head's version.</summary>
    public const string DevSuffix = "-dev";

    [Saved] private string _value = "";
    [Saved] private bool _isDev;

    /// <summary>An empty version, as content's loader makes it.</summary>
    public SerializableVersion()
    {
    }

    /// <summary>The version, not marked as a development head.</summary>
    public SerializableVersion(Version version)
    {
        ArgumentNullException.ThrowIfNull(version);
        _value = version.ToString();
    }

    /// <summary>The version's numbers as text, without the mark; empty when unset.</summary>
    public string Value => _value;

    /// <summary>Whether it is the development head of that version.</summary>
    public bool IsDev
    {
        get => _isDev;
        set => _isDev = value;
    }

    /// <summary>The version, not marked as a development head.</summary>
    public static explicit operator SerializableVersion(Version version) => new(version);

    /// <summary>The numbers as a version, or null when unset; text that is not a version throws.</summary>
    public static explicit operator Version?(SerializableVersion version)
    {
        ArgumentNullException.ThrowIfNull(version);
        return string.IsNullOrEmpty(version._value) ? null : Version.Parse(version._value);
    }

    /// <summary>The version as text, with the mark of a development head.</summary>
    public static implicit operator string(SerializableVersion version)
    {
        ArgumentNullException.ThrowIfNull(version);
        return version.ToString();
    }

    /// <summary>Finds the version in a label such as "release_1.2.3-dev": its last numeric part, or else 0.0.</summary>
    public static SerializableVersion Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split('_', '-');
        var candidate = parts.Length == 1 ? text : parts.Select(WithDecimals).LastOrDefault(IsDottedNumber, parts[0]);
        return new SerializableVersion(Version.TryParse(candidate, out var version) ? version : new Version(0, 0))
        {
            IsDev = text.EndsWith(DevSuffix, StringComparison.Ordinal),
        };
    }

    /// <summary>The numbers, followed by "-dev" for a development head.</summary>
    public override string ToString() => IsDev ? _value + DevSuffix : _value;

    private static string WithDecimals(string part) =>
        int.TryParse(part, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
        || int.TryParse(part, NumberStyles.Any, CultureInfo.CurrentCulture, out number)
            ? number.ToString("F2", CultureInfo.CurrentCulture)
            : part;

    private static bool IsDottedNumber(string part) => part.All(character => character == '.' || char.IsDigit(character));
}
