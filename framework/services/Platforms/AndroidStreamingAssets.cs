namespace Tolvo.Platforms;

/// <summary>Shipped files inside the installed package, where only the Android side can look.</summary>
public sealed class AndroidStreamingAssets : IStreamingAssets
{
    /// <summary>Whether the package holds the file; in the editor, whether the file exists; false, logged, when asking fails.
    /// </summary>
    public bool FileExists(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        try
        {
            return Application.IsEditor
                ? File.Exists(uri)
                : DeviceBridge.Class("com.tolvo.platforms.android.AndroidStreamingAssets").Call<bool>("fileExists", uri);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
