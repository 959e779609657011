namespace Tolvo.WebViews;

/// <summary>One callback for each key, called when the key's report comes.</summary>
public sealed class CallbackHandler<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, Action> _nativeCallbacks = [];

    /// <exception cref="ArgumentException">The key has a callback already.</exception>
    public void Register(TKey key, Action callback) => _nativeCallbacks.Add(key, callback);

    public void Unregister(TKey key) => _nativeCallbacks.Remove(key);

    public void Invoke(TKey key) => _nativeCallbacks.GetValueOrDefault(key)?.Invoke();

    public void Clear() => _nativeCallbacks.Clear();
}
