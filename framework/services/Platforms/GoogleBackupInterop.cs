namespace Tolvo.Platforms;

/// <summary>The Android backup agent, and the telemetry values that earlier versions left in shared preferences.</summary>
public static class GoogleBackupInterop
{
    private static DeviceObject Java => DeviceBridge.Class("com.tolvo.platforms.android.google.backup.TolvoGoogleBackup");

    /// <summary>Tells the backup agent that the data to back up changed.</summary>
    public static void BackupDataChanged() => Java.Call("backupDataChanged");

    /// <summary>The value that earlier versions' telemetry left in shared preferences under the key, or null.</summary>
    public static string? LoadTolvoTelemetrySharedPreferencesValue(string key) =>
        Java.Call<string?>("loadTolvoTelemetrySharedPreferencesValue", key);

    /// <summary>Removes the key that earlier versions' telemetry left in shared preferences.</summary>
    public static void RemoveTolvoTelemetrySharedPreferencesKey(string key) =>
        Java.Call("removeTolvoTelemetrySharedPreferencesKey", key);
}
