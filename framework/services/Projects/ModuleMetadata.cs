namespace Tolvo.Projects;

/// <summary>A module's version, and that of the outside kit which it wraps.</summary>
public sealed class ModuleMetadata(string name, SerializableVersion? version, SerializableVersion? sdkVersion)
{
    [Saved] private string _name = name;
    [Saved] private SerializableVersion? _sdkVersion = sdkVersion;
    [Saved] private SerializableVersion? _version = version;

    private ModuleMetadata() : this("", null, null)
    {
    }

    /// <summary>The module's name, matched in any case.</summary>
    public string Name => _name;

    /// <summary>The version of the outside kit that the module wraps, or null for none.</summary>
    public SerializableVersion? SdkVersion => _sdkVersion;

    /// <summary>The module's own version, or null when unknown.</summary>
    public SerializableVersion? Version => _version;
}
