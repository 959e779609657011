namespace Tolvo.Desktop.StandIns;

/// <summary>Answers for the system. Other apps count as installed when the settings list them.</summary>
[StandIn("com.tolvo.platforms.android.AndroidPlatform")]
public sealed class PlatformStandIn
{
    public bool IsInstalled(string id) => AppSettings.GetList("Device.InstalledPackages").Contains(id);

    public bool LogNative(string tag, string message)
    {
        Console.Error.WriteLine($"[{tag}] {message}");
        return true;
    }

    /// <summary>Declines: the user may have named any folder as the data folder, so it is not ours to empty.</summary>
    public void ClearData(string package) => Log.Warning($"To clear {package}, delete '{Application.PersistentDataPath}'.");

    public string GetExternalStorageDirectory() => Path.Combine(Application.PersistentDataPath, "external");
}
