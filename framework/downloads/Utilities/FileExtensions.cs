namespace Tolvo.Downloads.Utilities;

/// <summary>The extensions that the request kinds download.</summary>
public static class FileExtensions
{
    public const string AssetBundle = BundleFile.Extension;
    public const string GIF = ".gif";
    public const string JPEG = ".jpeg";
    public const string JPG = ".jpg";
    public const string JSON = ".json";
    public const string MP3 = ".mp3";
    public const string MP4 = ".mp4";
    public const string PNG = ".png";
    public const string TGA = ".tga";
    public const string TXT = ".txt";
    public const string BundleManifest = ".manifest";
    public const string XML = ".xml";
    public const string YAML = ".yaml";
}
