namespace Tolvo.AssetDelivery;

/// <summary>Opens one addressable bundle from wherever it lies, and reports it.</summary>
public abstract class BundleProvider
{
    private Action<AssetBundle?>? _completed;

    public void InitiateLoad(AssetDeliveryLocation location, Action<AssetBundle?> callback)
    {
        _completed = callback;
        Load(location);
    }

    protected abstract void Load(AssetDeliveryLocation location);

    protected void OnLoaded(AssetBundle? bundle) => _completed?.Invoke(bundle);
}
