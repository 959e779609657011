using System.Collections;
using Tolvo.Projects;

namespace Tolvo.Configurations;

/// <summary>The version that a configuration document states for itself.</summary>
public sealed class Metadata
{
    /// <summary>The document member that holds the metadata.</summary>
    public const string Key = "Metadata";
    /// <summary>The metadata member that holds the version.</summary>
    public const string VersionKey = "Version";

    private const string SdkVersionKey = "SdkVersion";

    private static readonly Version DefaultVersion = new(0, 0);

    private Version _version = DefaultVersion;

    /// <summary>Raised with the previous and the current version; not for the first one loaded.</summary>
    public event Action<Version, Version>? VersionChanged;

    /// <summary>The document's version; 0.0 until one is loaded. Setting it raises <see cref="VersionChanged"/> when it changes.</summary>
    public Version Version
    {
        get => _version;
        set => SetVersion(value);
    }

    /// <summary>The "Metadata" member of a new document of that configuration type.</summary>
    public static Hashtable CreateHashtable(Type type)
    {
        var table = new Hashtable { [VersionKey] = GetModuleVersion(type)?.ToString() ?? "0" };
        if (GetSdkVersion(type) is { } sdkVersion)
        {
            table[SdkVersionKey] = sdkVersion.ToString();
        }

        return table;
    }

    /// <summary>The SDK version of the module the configuration type belongs to, or null.</summary>
    public static SerializableVersion? GetSdkVersion(Type type) => GetModuleMetadata(type)?.SdkVersion;

    /// <summary>The version of the module the configuration type belongs to, or null.</summary>
    public static SerializableVersion? GetModuleVersion(Type type) => GetModuleMetadata(type)?.Version;

    /// <summary>The metadata of the module the configuration type belongs to, or null when unknown.</summary>
    public static ModuleMetadata? GetModuleMetadata(Type type)
    {
        if (!type.IsSubclassOf(typeof(DynamicConfiguration)))
        {
            throw new ArgumentException($"{type.Name} is not a subclass of {nameof(DynamicConfiguration)}.");
        }

        return GetModuleName(type) is { Length: > 0 } name ? ProjectMetadata.Instance?.GetModuleMetadata(name) : null;
    }

    /// <summary>Empty: a built app does not know which module a type came from.</summary>
    public static string GetModuleName(Type type) => "";

    /// <summary>Takes the version of the metadata member, if there is one; a malformed version reads 0.0.0.</summary>
    public void Load(Hashtable? values)
    {
        if (values?[Key] is Hashtable metadata && metadata[VersionKey] is string { Length: > 0 } text)
        {
            SetVersion(Version.TryParse(text, out var version) ? version : new Version(0, 0, 0));
        }
    }

    /// <summary>Sets the version, raising <see cref="VersionChanged"/> when it changes from one loaded earlier.</summary>
    public void SetVersion(Version version)
    {
        ArgumentNullException.ThrowIfNull(version);
        (var previous, _version) = (_version, version);
        if (previous != version && previous != DefaultVersion)
        {
            VersionChanged?.Invoke(previous, version);
        }
    }
}
