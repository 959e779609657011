namespace Tolvo.Core;

/// <summary>Keeps one copy of each asset it is asked for.</summary>
public interface IInstanceCache<T> : IDisposable where T : EngineObject
{
    IReadOnlyCollection<T> Instances { get; }

    T? GetAsset(T instance);

    T GetInstance(T asset);
}
