namespace Tolvo.Saving;

/// <summary>Asks Android about folders, files and permissions. A failed call is logged and gives null or false.</summary>
public static class AndroidFileStorage
{
    private const string StorageClass = "com.tolvo.saving.AndroidFileStorage";

    public static string? InternalFilesPath => GetInternalFilesPath();

    public static string? ExternalFilesPath => GetExternalFilesPath();

    public static string? PreferredFilesPath => GetPreferredFilesPath();

    public static bool IsExternalStorageWritable => IsPermissionGranted("android.permission.WRITE_EXTERNAL_STORAGE");

    internal static bool IsAndroid => Application.Platform == RuntimePlatform.Android;

    public static string? GetDataDirectoryPath() =>
        Ask(() => DeviceBridge.Activity?.Call<DeviceObject>("getApplicationInfo").Get<string>("dataDir"));

    public static string? GetInternalFilesPath() => GetDataDirectoryPath() is { } data ? Path.Combine(data, "files") : null;

    public static string? GetExternalFilesPath() =>
        Ask(() => DeviceBridge.Class(StorageClass).Call<string>("getExternalFilesDir"));

    public static string? GetPreferredFilesPath() => Ask(() => DeviceBridge.Class(StorageClass).Call<string>("getFilesDir"));

    public static bool FileExists(string path) => Ask(() => DeviceBridge.New("java.io.File", path).Call<bool>("exists"));

    public static bool IsPermissionGranted(string permission) => Ask(() => DeviceBridge
        .Class("androidx.core.content.ContextCompat").Call<int>("checkSelfPermission", DeviceBridge.Activity, permission) == 0);

    private static T? Ask<T>(Func<T> call)
    {
        try
        {
            return IsAndroid ? call() : default;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return default;
        }
    }
}
