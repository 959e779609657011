/*
 * Decides whether a configuration entry applies to the running operating system. The version is
 * cut out of the system's description once per filter object; the list is then matched as text,
 * while relations compare parsed versions. An entry with neither a list nor a relation is met.
 */
using System.Collections;
using System.Globalization;
using Tolvo.Core;

namespace Tolvo.Configurations.Filtering;

/// <summary>Met when the system's version is one of "AnyOSVersion" and stands in every relation that the entry names.</summary>
public sealed class OSVersionFilter : ConfigurationFilter
{
    /// <summary>The tag of the filter's developer log lines.</summary>
    public const string DetolvoTag = nameof(OSVersionFilter);

    private const string AnyKey = "AnyOSVersion";
    private const string AndroidPrefix = "Android OS ";

    private static readonly string[] OtherPrefixes = ["Mac OS X ", "iOS ", "iPhone OS "];

    /// <summary>
    /// Relations combine into ranges: GreaterThanOrEqual "13" with LessThan "15" admits 14.1.
    /// </summary>
    private static readonly (string Key, Func<Version, Version, bool> Holds)[] Relations =
    [
        ("GreaterThan", (system, target) => system > target),
        ("GreaterThanOrEqual", (system, target) => system >= target),
        ("LessThan", (system, target) => system < target),
        ("LessThanOrEqual", (system, target) => system <= target),
    ];

    private readonly string _systemVersion = GetVersionText(DeviceInfo.OperatingSystem);

    /// <summary>Whether the system's version is listed, when a list is given, and stands in each relation given.</summary>
    public override bool AreRequirementsMet(Hashtable entry) =>
        (!entry.ContainsKey(AnyKey) || IsAnyValid(entry[AnyKey] as ArrayList))
        && Relations.All(relation => !entry.ContainsKey(relation.Key) || Compare(TextOf(entry[relation.Key]), relation.Holds));

    private static string GetVersionText(string description)
    {
        if (description.StartsWith(AndroidPrefix, StringComparison.Ordinal))
        {
            // Cuts at the first space, so "Android OS 13 / API-33" gives "13", which can be
            // parsed.
            return description[AndroidPrefix.Length..].Split(' ')[0];
        }

        var known = Array.Find(OtherPrefixes, prefix => description.StartsWith(prefix, StringComparison.Ordinal)) ?? "";
        return description[known.Length..];
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static Version? Parse(string text, string source)
    {
        // Version needs two parts, so "14" becomes 14.0; an absent third part ranks below zero,
        // making 14.0 less than 14.0.0.
        if (!Version.TryParse(text.Contains('.') ? text : text + ".0", out var version))
        {
            Detolvo.LogError(DetolvoTag, $"Unable to parse {source} OS version: {text}");
        }

        return version;
    }

    /// <summary>
    /// Matches exact text, so "14" does not match "14.0"; a value that is not a list matches
    /// nothing.
    /// </summary>
    private bool IsAnyValid(ArrayList? versions) => versions?.Cast<object?>().Select(TextOf).Contains(_systemVersion) == true;

    /// <summary>
    /// Empty or unparsable text on either side fails the relation, whichever it is, and so the
    /// whole entry.
    /// </summary>
    private bool Compare(string targetText, Func<Version, Version, bool> holds) =>
        targetText.Length > 0
        && Parse(_systemVersion, "Hardware Manager") is { } system
        && Parse(targetText, "target") is { } target
        && holds(system, target);
}
