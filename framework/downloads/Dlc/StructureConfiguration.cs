using System.Collections;
using Tolvo.Core;

namespace Tolvo.Downloads.Dlc;

/// <summary>"DLCStructure": groups of nested names, flattened to dotted content keys, each leading to a path key.</summary>
public sealed class StructureConfiguration : BaseConfiguration
{
    public override string Key => "DLCStructure";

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
