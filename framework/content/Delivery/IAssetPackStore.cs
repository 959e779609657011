namespace Tolvo.AssetDelivery;

/// <summary>The store's service that installs asset packs with the app or later.</summary>
public interface IAssetPackStore
{
    bool IsDownloaded(string packName);

    AssetPackRetrieval Retrieve(string packName);
}
