using System.Collections;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;

namespace Tolvo.UserData;

/// <summary>Moves a private identifier that older versions kept elsewhere into the user data.</summary>
public static class LegacyDataConverter
{
    /// <summary>The save key of the record that older versions of the network module kept.</summary>
    public const string NetworkSaveKey = "TolvoNetwork";
    /// <summary>The record's member that held the private identifier.</summary>
    public const string NetworkIdKey = "TolvoID";

    private const string Tag = "UserData";
    private const string EmptyObject = "{}";

    /// <summary>Each source that holds one overwrites the earlier, so the newest place wins.</summary>
    public static void ConvertOldUserIdToNewFormat()
    {
        ConvertEncryptedKey();
        ConvertTolvoNetworkHashtable();
        ConvertSharedPreferences();
    }

    /// <summary>Moves an identifier kept under the encrypted key into the user data; empty when there was none.</summary>
    public static string ConvertEncryptedKey()
    {
        var saves = SaveManager.Instance;
        if (!saves.ContainsEncryptedKey(TolvoUserData.PrivateSaveKey))
        {
            return "";
        }

        saves.AddEncryptedKey(TolvoUserData.PrivateSaveKey);
        var id = saves.Load(TolvoUserData.PrivateSaveKey, "") ?? "";
        saves.Remove(TolvoUserData.PrivateSaveKey);
        return Move(id, "Loaded Private ID from old source (encrypted save file): ");
    }

    /// <summary>Moves the identifier out of the old network record, from the save store or the device's shared store; empty when
    /// there was none.</summary>
    public static string ConvertTolvoNetworkHashtable()
    {
        var text = SaveManager.Instance.Load(NetworkSaveKey, "") ?? "";
        if (text.Length == 0 && Application.Platform == RuntimePlatform.Android)
        {
            text = GoogleBackupInterop.LoadTolvoTelemetrySharedPreferencesValue(NetworkSaveKey) ?? "";
            if (text == EmptyObject)
            {
                text = "";
            }
            else
            {
                GoogleBackupInterop.RemoveTolvoTelemetrySharedPreferencesKey(NetworkSaveKey);
            }
        }

        if (text.JsonValueOrNull() is not Hashtable record || !record.ContainsKey(NetworkIdKey))
        {
            return "";
        }

        var id = Move(record[NetworkIdKey] as string ?? "", "Detected Tolvo Network persistent data hashtable. Moving the " +
            "private ID to current saved location as part of an update. The ID is: ");
        record.Remove(NetworkIdKey);
        SaveManager.Instance.Save(NetworkSaveKey, TolvoJson.JSONEncode(record, false, false));
        return id;
    }

    /// <summary>Moves an identifier kept in the device's shared store into the user data; empty off Android or when there was
    /// none.</summary>
    public static string ConvertSharedPreferences()
    {
        if (Application.Platform != RuntimePlatform.Android)
        {
            return "";
        }

        var id = GoogleBackupInterop.LoadTolvoTelemetrySharedPreferencesValue(TolvoUserData.PrivateSaveKey) ?? "";
        if (id.Length == 0 || id.Equals(EmptyObject, StringComparison.OrdinalIgnoreCase))
        {
            return "";
        }

        Move(id, "Detected SharedPreferences private ID under the TOLVO_UNIQUE_USER_ID key. Moving the private ID to " +
            "current saved location as part of an update. The ID is: ");
        GoogleBackupInterop.RemoveTolvoTelemetrySharedPreferencesKey(TolvoUserData.PrivateSaveKey);
        return id;
    }

    private static string Move(string id, string message)
    {
        if (id.Length > 0)
        {
            Log.Info(Tag + ": " + message + SecretText.Mask(id));
            UserDataManager.SaveString(TolvoUserData.PrivateSaveKey, id);
        }

        return id;
    }
}
