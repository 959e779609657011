using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>
/// The record of one downloadable asset: fetched from the server as a ".manifest", and kept beside the asset as its
/// ".asset_manifest" to tell whether the asset is current.
/// </summary>
public sealed class ManifestEntry(string? relativePath, string? assetFileHash, string? engineVersion)
{
    /// <summary>The extension of the record as the server serves it.</summary>
    public const string RequestExtension = ".manifest";
    /// <summary>The extension of the copy of the record kept beside the asset.</summary>
    public const string AssetExtension = ".asset_manifest";

    /// <summary>The asset's path relative to the content folder.</summary>
    public string RelativePath { get; private set; } = relativePath ?? "";

    /// <summary>The asset's digest; empty when not known.</summary>
    public string AssetFileHash { get; private set; } = assetFileHash ?? "";

    /// <summary>The engine version the asset was built with; null or empty matches any.</summary>
    public string? EngineVersion { get; private set; } = engineVersion;

    /// <summary>The full path of the record's own file; empty for one not read from disk.</summary>
    public string FilePath { get; private init; } = "";

    /// <summary>Two records match by path and digest, and by engine version when both name one.</summary>
    public static bool operator ==(ManifestEntry? left, ManifestEntry? right) =>
        left is null ? right is null : right is not null && left.Matches(right);

    /// <summary>Whether the records do not match.</summary>
    public static bool operator !=(ManifestEntry? left, ManifestEntry? right) => !(left == right);

    /// <summary>The record in a file relative to the downloads folder; null when it is missing or not a JSON object.</summary>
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

    /// <summary>The copy of this record kept beside the asset; null when there is none.</summary>
    public ManifestEntry? GetAssetManifest() =>
        string.IsNullOrEmpty(RelativePath) ? null : LoadFromDisk(Path.ChangeExtension(RelativePath, AssetExtension));

    /// <summary>Whether the asset must be downloaded: it has no copy of the record, or one that does not match.</summary>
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

    /// <summary>Whether the other is a record that matches this one.</summary>
    public override bool Equals(object? obj) => obj is ManifestEntry other && this == other;

    /// <summary>A code from the path and digest, which every match shares.</summary>
    public override int GetHashCode() => HashCode.Combine(RelativePath, AssetFileHash);

    private bool Matches(ManifestEntry other) =>
        RelativePath == other.RelativePath && AssetFileHash == other.AssetFileHash
        && (string.IsNullOrEmpty(EngineVersion) || string.IsNullOrEmpty(other.EngineVersion) || EngineVersion == other.EngineVersion);
}
