using System.Globalization;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;

namespace Tolvo.UserData;

/// <summary>Keeps user data in the save store and lists its keys for the device's backup agent.</summary>
public sealed class AndroidUserDataProvider : IUserDataProvider
{
    /// <summary>The save key of the keys the backup agent is to keep, joined by commas.</summary>
    public const string BackupKeysKey = "PersistentDataAndroidBackupKeys";
    /// <summary>The save key of the keys the backup agent is to forget, joined by commas.</summary>
    public const string RemovedKeysKey = "PersistentDataAndroidBackupRemovedKeys";
    /// <summary>The save key of the last change to either list, in Unix seconds.</summary>
    public const string LastEditTimeKey = "PersistentDataAndroidBackupLastEditTime";
    /// <summary>The tag of the developer log lines.</summary>
    public const string DetolvoTag = "UserData";

    private const char Separator = ',';

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Saves a changed value and tells the backup agent that its data changed.</summary>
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

    /// <summary>The saved value, or empty.</summary>
    public string LoadString(string key) => Saves.Load(key, "") ?? "";

    /// <summary>Removes the value and tells the backup agent to forget it; an empty key does nothing.</summary>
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

    /// <summary>Adds the key to the list under the list key, once, and stamps the change.</summary>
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

    /// <summary>Removes the key from the list under the list key, stamping the change if it was there.</summary>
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

    /// <summary>Stamps now as the lists' last change.</summary>
    public void UpdateLastEditTime() => Saves.Save(
        LastEditTimeKey, new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), allowICloud: true);
}
