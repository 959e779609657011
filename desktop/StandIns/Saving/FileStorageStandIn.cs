namespace Tolvo.Desktop.StandIns;

/// <summary>Internal and external storage, as two folders of the data folder.</summary>
[StandIn("com.tolvo.saving.AndroidFileStorage")]
public sealed class FileStorageStandIn
{
    internal static string InternalFolder => Path.Combine(Application.PersistentDataPath, "files");

    internal static string ExternalFolder => Path.Combine(Application.PersistentDataPath, "external");

    public string GetFilesDir() => InternalFolder;

    public string GetExternalFilesDir() => ExternalFolder;
}
