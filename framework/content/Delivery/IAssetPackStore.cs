namespace Tolvo.AssetDelivery;

/// <summary>The store's service that installs asset packs with the app or later.</summary>
public interface IAssetPackStore
{
    /// <summary>Whether the pack is on the device already.</summary>
    bool IsDownloaded(string packName);

    /// <summary>Asks for the pack; the answer tells when it is there and where its files lie.</summary>
    AssetPackRetrieval Retrieve(string packName);
}
