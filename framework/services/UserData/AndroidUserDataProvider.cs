using System.Globalization;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;

namespace Tolvo.UserData;

/// <summary>Keeps user data in the save store and lists its keys for the device's backup agent.</summary>
public sealed class AndroidUserDataProvider : IUserDataProvider
{
    public const string BackupKeysKey = "PersistentDataAndroidBackupKeys";
    public const string RemovedKeysKey = "PersistentDataAndroidBackupRemovedKeys";
    public const string LastEditTimeKey = "PersistentDataAndroidBackupLastEditTime";
    public const string DetolvoTag = "UserData";

    private const char Separator = ',';

    private static SaveManager Saves => SaveManager.Instance;

    public void SaveString(string key, string? value)
    {
        value ??= "";
        if (Saves.Load(key, "") == value)
        {
            return;
        }

        Saves.Save(key, value);
        RemoveGoogleBackupKey(key, RemovedKeysKey);
        AddGoogleBackupKey(key, BackupKeysKey);
        GoogleBackupInterop.BackupDataChanged();
    }

    public string LoadString(string key) => Saves.Load(key, "") ?? "";

    public void Remove(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        Saves.Remove(key);
        RemoveGoogleBackupKey(key, BackupKeysKey);
        AddGoogleBackupKey(key, RemovedKeysKey);
        GoogleBackupInterop.BackupDataChanged();
    }

    public void AddGoogleBackupKey(string key, string listKey)
    {
        var list = Saves.Load(listKey, "") ?? "";
        if (!list.Split(Separator).Contains(key))
        {
            list = list.Length == 0 ? key : list + Separator + key;
            Detolvo.Log(DetolvoTag, $"Added \"{key}\" to SaveManager key: \"{listKey}\". Final result is: \"{list}\"");
            Saves.Save(listKey, list, allowICloud: true);
        }

        UpdateLastEditTime();
    }

    public void RemoveGoogleBackupKey(string key, string listKey)
    {
        var elements = (Saves.Load(listKey, "") ?? "").Split(Separator).ToList();
        if (!elements.Remove(key))
        {
            return;
        }

        var list = string.Join(Separator, elements);
        Detolvo.Log(DetolvoTag, $"Removed \"{key}\" from SaveManager key: \"{listKey}\". Final result is: \"{list}\"");
        Saves.Save(listKey, list, allowICloud: true);
        UpdateLastEditTime();
    }

    public void UpdateLastEditTime() => Saves.Save(
        LastEditTimeKey, new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), allowICloud: true);
}
