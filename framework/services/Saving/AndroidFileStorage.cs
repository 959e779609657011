namespace Tolvo.Saving;

/// <summary>Asks Android about folders, files and permissions. A failed call is logged and gives null or false.</summary>
public static class AndroidFileStorage
{
    private const string StorageClass = "com.tolvo.saving.AndroidFileStorage";

    /// <summary>The app's internal files folder, asked anew at each read; null off Android.</summary>
    public static string? InternalFilesPath => GetInternalFilesPath();

    /// <summary>The app's folder on external storage, asked anew at each read; null off Android.</summary>
    public static string? ExternalFilesPath => GetExternalFilesPath();

    /// <summary>The folder Android prefers for the app's files, asked anew at each read; null off Android.</summary>
    public static string? PreferredFilesPath => GetPreferredFilesPath();

    /// <summary>Whether the app may write to external storage; false off Android.</summary>
    public static bool IsExternalStorageWritable => IsPermissionGranted("android.permission.WRITE_EXTERNAL_STORAGE");

    internal static bool IsAndroid => Application.Platform == RuntimePlatform.Android;

    /// <summary>The app's data folder; null off Android or when the call fails.</summary>
    public static string? GetDataDirectoryPath() =>
        Ask(() => DeviceBridge.Activity?.Call<DeviceObject>("getApplicationInfo").Get<string>("dataDir"));

    /// <summary>The "files" folder inside the app's data folder; null off Android.</summary>
    public static string? GetInternalFilesPath() => GetDataDirectoryPath() is { } data ? Path.Combine(data, "files") : null;

    /// <summary>The app's folder on external storage; null off Android or when the call fails.</summary>
    public static string? GetExternalFilesPath() =>
        Ask(() => DeviceBridge.Class(StorageClass).Call<string>("getExternalFilesDir"));

    /// <summary>The folder Android prefers for the app's files; null off Android or when the call fails.</summary>
    public static string? GetPreferredFilesPath() => Ask(() => DeviceBridge.Class(StorageClass).Call<string>("getFilesDir"));

    /// <summary>Whether Android sees a file at the path; false off Android.</summary>
    public static bool FileExists(string path) => Ask(() => DeviceBridge.New("java.io.File", path).Call<bool>("exists"));

    /// <summary>Whether the app holds the permission; false off Android.</summary>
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
