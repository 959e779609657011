using Tolvo.Saving;

namespace Tolvo.ABTesting;

/// <summary>One test group that the configuration service put the user in, and the configurations it changes.</summary>
public sealed class ABTestUserGroup
{
    public const string NameSaveKey = "ABTestUserGroupName";
    public const string VariantSaveKey = "ABTestUserGroupVariant";
    public const string ConfigsAffectedSaveKey = "ABTestUserGroupConfigs";

    private const char ConfigSeparator = ',';

    private static readonly List<string> NoConfigs = [];

    public ABTestUserGroup()
        : this("", "", NoConfigs)
    {
    }

    public ABTestUserGroup(string name, string variant, List<string> configs)
    {
        (Name, Variant, ConfigsAffected) = (name, variant, configs);
        foreach (var key in new[] { NameSaveKey, VariantSaveKey, ConfigsAffectedSaveKey })
        {
            Saves.AddEncryptedKey(key);
        }
    }

    public string Name { get; private set; }

    public string Variant { get; private set; }

    public List<string> ConfigsAffected { get; private set; }

    private static SaveManager Saves => SaveManager.Instance;

    public static bool HasExistingData() =>
        Saves.ContainsEncryptedKey(NameSaveKey) && Saves.ContainsEncryptedKey(VariantSaveKey)
        && Saves.ContainsEncryptedKey(ConfigsAffectedSaveKey);

    public void Load()
    {
        Name = Saves.Load(NameSaveKey, "") ?? "";
        Variant = Saves.Load(VariantSaveKey, "") ?? "";
        ConfigsAffected = [.. (Saves.Load(ConfigsAffectedSaveKey, "") ?? "").Split(ConfigSeparator)];
    }

    public void Save()
    {
        Saves.Save(NameSaveKey, Name, allowICloud: true);
        Saves.Save(VariantSaveKey, Variant, allowICloud: true);
        Saves.Save(ConfigsAffectedSaveKey, string.Join(ConfigSeparator, ConfigsAffected), allowICloud: true);
    }

    public void ClearSavedData()
    {
        Saves.Remove(NameSaveKey);
        Saves.Remove(VariantSaveKey);
        Saves.Remove(ConfigsAffectedSaveKey);
        Load();
    }

    public static class Keys
    {
        public const string Name = nameof(Name);
        public const string Variant = nameof(Variant);
        public const string ConfigsAffected = "Configs";
    }
}
