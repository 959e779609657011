namespace Tolvo.Core;

/// <summary>One copy per asset, made on first request. The cache owns its copies and destroys them when it is disposed.</summary>
public sealed class InstanceCache<T> : IInstanceCache<T> where T : EngineObject
{
    private readonly Dictionary<T, T> _instancesByAsset = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<T, T> _assetsByInstance = new(ReferenceEqualityComparer.Instance);
    private bool _isDisposed;

    public IReadOnlyCollection<T> Instances => _assetsByInstance.Keys;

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
