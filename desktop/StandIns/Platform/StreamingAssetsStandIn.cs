namespace Tolvo.Desktop.StandIns;

/// <summary>The files that ship with the app are plain files here.</summary>
[StandIn("com.tolvo.platforms.android.AndroidStreamingAssets")]
public sealed class StreamingAssetsStandIn
{
    public bool FileExists(string uri) => File.Exists(Path.Combine(Application.StreamingAssetsPath, uri));
}
