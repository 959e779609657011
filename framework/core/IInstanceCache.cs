namespace Tolvo.Core;

/// <summary>Keeps one copy of each asset it is asked for.</summary>
public interface IInstanceCache<T> : IDisposable where T : EngineObject
{
    /// <summary>Every copy made so far.</summary>
    IReadOnlyCollection<T> Instances { get; }

    /// <summary>The asset a copy was made from; null for an object the cache did not make.</summary>
    T? GetAsset(T instance);

    /// <summary>The copy of the asset, made on the first request and the same afterwards.</summary>
    T GetInstance(T asset);
}
