using System.Collections;
using Tolvo.Core;

namespace Tolvo.Downloads.Dlc;

/// <summary>"DLCStructure": groups of nested names, flattened to dotted content keys, each leading to a path key.</summary>
public sealed class StructureConfiguration : BaseConfiguration
{
    /// <summary>The name of the configuration file that holds the structure.</summary>
    public override string Key => "DLCStructure";

    /// <summary>Flattens each top-level group into dotted keys; members that are neither text nor group are left out.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        ConfigurationContent.Clear();
        foreach (var key in json.GetAllKeys())
        {
            if (json.GetObjectValue(key) is Hashtable group)
            {
                Flatten(key, group);
            }
        }
    }

    private void Flatten(string prefix, Hashtable group)
    {
        foreach (DictionaryEntry member in group)
        {
            var key = prefix + "." + member.Key;
            switch (member.Value)
            {
                case string value:
                    ConfigurationContent[key] = value;
                    break;
                case Hashtable nested:
                    Flatten(key, nested);
                    break;
            }
        }
    }
}
