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

    public string Name => _name;

    public SerializableVersion? SdkVersion => _sdkVersion;

    public SerializableVersion? Version => _version;
}
