namespace Tolvo.Audio.Voiceovers.Initialization;

/// <summary>Where the voiceover bundles lie and how their files are named.</summary>
public sealed class AssetBundleSettings
{
    [Saved] private string _baseFileName = "voiceovers";
    [Saved] private string _fileExtension = BundleFile.Extension.TrimStart('.');
    [Saved] private string _relativePath = "Bundles/";

    /// <summary>The start of every bundle's file name, which the locale's identifier and the extension follow.</summary>
    public string BaseFileName => _baseFileName;

    /// <summary>Empty for none.</summary>
    public string FileExtension => _fileExtension;

    /// <summary>Under the persistent data folder, and under the streaming assets.</summary>
    public string RelativePath => _relativePath;
}
