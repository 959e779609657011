namespace Tolvo.WebViews;

/// <summary>One callback for each key, called when the key's report comes.</summary>
public sealed class CallbackHandler<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, Action> _nativeCallbacks = [];

    /// <exception cref="ArgumentException">The key has a callback already.</exception>
    public void Register(TKey key, Action callback) => _nativeCallbacks.Add(key, callback);

    /// <summary>Removes the key's callback, if it has one.</summary>
    public void Unregister(TKey key) => _nativeCallbacks.Remove(key);

    /// <summary>Calls the key's callback, if it has one.</summary>
    public void Invoke(TKey key) => _nativeCallbacks.GetValueOrDefault(key)?.Invoke();

    /// <summary>Removes every callback.</summary>
    public void Clear() => _nativeCallbacks.Clear();
}
