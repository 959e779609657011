using System.Collections;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The values that the save store is to give in place of saved ones. Each document adds to the earlier ones.</summary>
public sealed class SaveDataOverridesConfiguration : FilterableConfiguration
{
    /// <summary>The document member that holds the overrides.</summary>
    public const string SaveManagerOverrides = "SaveManagerOverrides";

    /// <summary>Keys this configuration as "SaveManager".</summary>
    public override string Key => "SaveManager";

    /// <summary>The values by save key, gathered over every document loaded.</summary>
    public Dictionary<string, object?> Overrides { get; } = [];

    /// <summary>Adds the document's overrides to those gathered.</summary>
    protected override void LoadFromJsonFile(JsonFile json) =>
        GetRootObject<Hashtable>(json, SaveManagerOverrides)?.CopyNamedMembersTo(Overrides);
}
