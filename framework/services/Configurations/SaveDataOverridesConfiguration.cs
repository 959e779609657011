using System.Collections;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The values that the save store is to give in place of saved ones. Each document adds to the earlier ones.</summary>
public sealed class SaveDataOverridesConfiguration : FilterableConfiguration
{
    public const string SaveManagerOverrides = "SaveManagerOverrides";

    public override string Key => "SaveManager";

    public Dictionary<string, object?> Overrides { get; } = [];

    protected override void LoadFromJsonFile(JsonFile json) =>
        GetRootObject<Hashtable>(json, SaveManagerOverrides)?.CopyNamedMembersTo(Overrides);
}
