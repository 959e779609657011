namespace Tolvo.Downloads.Utilities;

/// <summary>The extensions that the request kinds download.</summary>
public static class FileExtensions
{
    /// <summary>Bundles.</summary>
    public const string AssetBundle = BundleFile.Extension;
    /// <summary>GIF pictures.</summary>
    public const string GIF = ".gif";
    /// <summary>JPEG pictures, long form.</summary>
    public const string JPEG = ".jpeg";
    /// <summary>JPEG pictures, short form.</summary>
    public const string JPG = ".jpg";
    /// <summary>JSON text.</summary>
    public const string JSON = ".json";
    /// <summary>MP3 sounds.</summary>
    public const string MP3 = ".mp3";
    /// <summary>MP4 films.</summary>
    public const string MP4 = ".mp4";
    /// <summary>PNG pictures.</summary>
    public const string PNG = ".png";
    /// <summary>TGA pictures.</summary>
    public const string TGA = ".tga";
    /// <summary>Plain text.</summary>
    public const string TXT = ".txt";
    /// <summary>An asset's record on the server.</summary>
    public const string BundleManifest = ".manifest";
    /// <summary>XML text.</summary>
    public const string XML = ".xml";
    /// <summary>YAML text.</summary>
    public const string YAML = ".yaml";
}
