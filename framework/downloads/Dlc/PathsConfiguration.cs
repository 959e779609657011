using Tolvo.Core;

namespace Tolvo.Downloads.Dlc;

/// <summary>"DLCPaths": path key to path.</summary>
public sealed class PathsConfiguration : BaseConfiguration
{
    /// <summary>The name of the configuration file that holds the paths.</summary>
    public override string Key => "DLCPaths";

    /// <summary>Members that are not texts, or are empty, are left out rather than read as one.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        ConfigurationContent.Clear();
        foreach (var key in json.GetAllKeys())
        {
            if (json.GetObjectValue(key) is string { Length: > 0 } path)
            {
                ConfigurationContent[key] = path;
            }
        }
    }
}
