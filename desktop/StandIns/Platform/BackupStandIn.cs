namespace Tolvo.Desktop.StandIns;

/// <summary>There is no backup agent, and no earlier version left anything behind.</summary>
[StandIn("com.tolvo.platforms.android.google.backup.TolvoGoogleBackup")]
public sealed class BackupStandIn
{
    public void BackupDataChanged()
    {
    }

    public string LoadTolvoTelemetrySharedPreferencesValue(string key) => "";

    public void RemoveTolvoTelemetrySharedPreferencesKey(string key)
    {
    }
}
