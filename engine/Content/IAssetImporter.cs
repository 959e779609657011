namespace Tolvo.Engine;

/// <summary>Turns one kind of content file into an asset. Every implementation in the app is found and used.</summary>
public interface IAssetImporter
{
    /// <summary>The endings it reads, each with its dot.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>The type of asset it makes, which a load must ask for or for a base of.</summary>
    Type AssetType { get; }

    /// <summary>Makes the asset; the caller names it after the file.</summary>
    EngineObject Import(ContentFile file);
}
