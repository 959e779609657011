namespace Tolvo.Core;

/// <summary>One copy per asset, made on first request. The cache owns its copies and destroys them when it is disposed.</summary>
public sealed class InstanceCache<T> : IInstanceCache<T> where T : EngineObject
{
    private readonly Dictionary<T, T> _instancesByAsset = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<T, T> _assetsByInstance = new(ReferenceEqualityComparer.Instance);
    private bool _isDisposed;

    /// <summary>Every copy made so far, which the cache destroys when it is disposed.</summary>
    public IReadOnlyCollection<T> Instances => _assetsByInstance.Keys;

    /// <summary>The copy of the asset, made on the first request and the same afterwards.</summary>
    public T GetInstance(T asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!_instancesByAsset.TryGetValue(asset, out var instance))
        {
            instance = EngineObject.Instantiate(asset);
            (_instancesByAsset[asset], _assetsByInstance[instance]) = (instance, asset);
        }

        return instance;
    }

    /// <summary>The asset the copy was made from; null for an object this cache did not make.</summary>
    public T? GetAsset(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return _assetsByInstance.GetValueOrDefault(instance);
    }

    /// <exception cref="ObjectDisposedException">The cache was disposed already.</exception>
    public void Dispose()
    {
        if (_isDisposed)
        {
            throw new ObjectDisposedException(nameof(InstanceCache<>));
        }

        _isDisposed = true;
        foreach (var instance in _assetsByInstance.Keys)
        {
            EngineObject.Destroy(instance);
        }

        _instancesByAsset.Clear();
        _assetsByInstance.Clear();
    }
}
