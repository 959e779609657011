namespace Tolvo.AssetDelivery;

/// <summary>Opens one addressable bundle from wherever it lies, and reports it.</summary>
public abstract class BundleProvider
{
    private Action<AssetBundle?>? _completed;

    /// <summary>Starts opening the bundle at the location; the callback hears the bundle, or null when it cannot be opened.</summary>
    public void InitiateLoad(AssetDeliveryLocation location, Action<AssetBundle?> callback)
    {
        _completed = callback;
        Load(location);
    }

    /// <summary>Opens the bundle in this provider's way, and ends by calling <see cref="OnLoaded"/>.</summary>
    protected abstract void Load(AssetDeliveryLocation location);

    /// <summary>Hands the opened bundle, or null, to the caller of <see cref="InitiateLoad"/>.</summary>
    protected void OnLoaded(AssetBundle? bundle) => _completed?.Invoke(bundle);
}
