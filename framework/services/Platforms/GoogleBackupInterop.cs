namespace Tolvo.Platforms;

/// <summary>The Android backup agent, and the telemetry values that earlier versions left in shared preferences.</summary>
public static class GoogleBackupInterop
{
    private static DeviceObject Java => DeviceBridge.Class("com.tolvo.platforms.android.google.backup.TolvoGoogleBackup");

    public static void BackupDataChanged() => Java.Call("backupDataChanged");

    public static string? LoadTolvoTelemetrySharedPreferencesValue(string key) =>
        Java.Call<string?>("loadTolvoTelemetrySharedPreferencesValue", key);

    public static void RemoveTolvoTelemetrySharedPreferencesKey(string key) =>
        Java.Call("removeTolvoTelemetrySharedPreferencesKey", key);
}
