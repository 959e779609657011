using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>
/// The record of one downloadable asset: fetched from the server as a ".manifest", and kept beside the asset as its
/// ".asset_manifest" to tell whether the asset is current.
/// </summary>
public sealed class ManifestEntry(string? relativePath, string? assetFileHash, string? engineVersion)
{
    public const string RequestExtension = ".manifest";
    public const string AssetExtension = ".asset_manifest";

    public string RelativePath { get; private set; } = relativePath ?? "";

    public string AssetFileHash { get; private set; } = assetFileHash ?? "";

    public string? EngineVersion { get; private set; } = engineVersion;

    public string FilePath { get; private init; } = "";

    public static bool operator ==(ManifestEntry? left, ManifestEntry? right) =>
        left is null ? right is null : right is not null && left.Matches(right);

    public static bool operator !=(ManifestEntry? left, ManifestEntry? right) => !(left == right);

    public static ManifestEntry? LoadFromDisk(string relativePath)
    {
        var path = AssetDirectory.Combine(Files.PersistentAssets.Path, relativePath);
        if (!File.Exists(path) || File.ReadAllText(path).JsonValueOrNull() is not System.Collections.Hashtable json)
        {
            return null;
        }

        return new ManifestEntry(path, "", "")
        {
            FilePath = path,
            RelativePath = json["RelativePath"] as string ?? path,
            AssetFileHash = json["AssetFileHash"] as string ?? "",
            EngineVersion = json[nameof(EngineVersion)] as string ?? "",
        };
    }

    public ManifestEntry? GetAssetManifest() =>
        string.IsNullOrEmpty(RelativePath) ? null : LoadFromDisk(Path.ChangeExtension(RelativePath, AssetExtension));

    public bool RequiresContentDownload() => GetAssetManifest() is not { } copy || copy != this;

    /// <summary>Copies this record beside its asset; a path that leads out of the content folder is refused.</summary>
    /// <exception cref="InvalidOperationException">The record's path leaves the content folder.</exception>
    public void OverwriteAssetManifest()
    {
        var destination = Files.PersistentAssets.ResolveInside(Path.ChangeExtension(RelativePath, AssetExtension))
            ?? throw new InvalidOperationException($"The asset path '{RelativePath}' leaves the content folder.");
        if (File.Exists(destination))
        {
            File.Delete(destination);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        File.Copy(FilePath, destination);
    }

    public override bool Equals(object? obj) => obj is ManifestEntry other && this == other;

    public override int GetHashCode() => HashCode.Combine(RelativePath, AssetFileHash);

    private bool Matches(ManifestEntry other) =>
        RelativePath == other.RelativePath && AssetFileHash == other.AssetFileHash
        && (string.IsNullOrEmpty(EngineVersion) || string.IsNullOrEmpty(other.EngineVersion) || EngineVersion == other.EngineVersion);
}
