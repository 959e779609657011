using Tolvo.Saving;

namespace Tolvo.ABTesting;

/// <summary>One test group that the configuration service put the user in, and the configurations it changes.</summary>
public sealed class ABTestUserGroup
{
    /// <summary>The encrypted save key of the group's name.</summary>
    public const string NameSaveKey = "ABTestUserGroupName";
    /// <summary>The encrypted save key of the group's variant.</summary>
    public const string VariantSaveKey = "ABTestUserGroupVariant";
    /// <summary>The encrypted save key of the configurations it changes, joined by commas.</summary>
    public const string ConfigsAffectedSaveKey = "ABTestUserGroupConfigs";

    private const char ConfigSeparator = ',';

    private static readonly List<string> NoConfigs = [];

    /// <summary>An empty group, to be filled by <see cref="Load"/>.</summary>
    public ABTestUserGroup()
        : this("", "", NoConfigs)
    {
    }

    /// <summary>A group of that name and variant that changes those configurations; its save keys become encrypted.</summary>
    public ABTestUserGroup(string name, string variant, List<string> configs)
    {
        (Name, Variant, ConfigsAffected) = (name, variant, configs);
        foreach (var key in new[] { NameSaveKey, VariantSaveKey, ConfigsAffectedSaveKey })
        {
            Saves.AddEncryptedKey(key);
        }
    }

    /// <summary>The name of the test the group belongs to; empty for an empty group.</summary>
    public string Name { get; private set; }

    /// <summary>The variant of the test that the user has.</summary>
    public string Variant { get; private set; }

    /// <summary>The names of the configurations that the group changes.</summary>
    public List<string> ConfigsAffected { get; private set; }

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Whether a group is saved, all three of its values.</summary>
    public static bool HasExistingData() =>
        Saves.ContainsEncryptedKey(NameSaveKey) && Saves.ContainsEncryptedKey(VariantSaveKey)
        && Saves.ContainsEncryptedKey(ConfigsAffectedSaveKey);

    /// <summary>Takes the saved group; a missing value reads empty.</summary>
    public void Load()
    {
        Name = Saves.Load(NameSaveKey, "") ?? "";
        Variant = Saves.Load(VariantSaveKey, "") ?? "";
        ConfigsAffected = [.. (Saves.Load(ConfigsAffectedSaveKey, "") ?? "").Split(ConfigSeparator)];
    }

    /// <summary>Saves the group, allowing it to the cloud.</summary>
    public void Save()
    {
        Saves.Save(NameSaveKey, Name, allowICloud: true);
        Saves.Save(VariantSaveKey, Variant, allowICloud: true);
        Saves.Save(ConfigsAffectedSaveKey, string.Join(ConfigSeparator, ConfigsAffected), allowICloud: true);
    }

    /// <summary>Forgets the saved group and empties this one.</summary>
    public void ClearSavedData()
    {
        Saves.Remove(NameSaveKey);
        Saves.Remove(VariantSaveKey);
        Saves.Remove(ConfigsAffectedSaveKey);
        Load();
    }

    /// <summary>The names of a group's members in the service's answer.</summary>
    public static class Keys
    {
        /// <summary>The key of the group's name.</summary>
        public const string Name = nameof(Name);
        /// <summary>The key of the group's variant.</summary>
        public const string Variant = nameof(Variant);
        /// <summary>The key of the configurations it changes, "Configs".</summary>
        public const string ConfigsAffected = "Configs";
    }
}
