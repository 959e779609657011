namespace Tolvo.Core;

/// <summary>Keeps returned instances for reuse; the one returned last is handed out first.</summary>
public sealed class Pool<T>
{
    private readonly Stack<T> _instances = new();
    private readonly Func<T> _factoryFunction;

    /// <param name="factoryFunction">Makes an instance; without one, instances are the default value.</param>
    public Pool(Func<T>? factoryFunction = null, Action<T>? actionOnCreate = null, Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null)
    {
        _factoryFunction = factoryFunction ?? (static () => default!);
        (ActionOnCreate, ActionOnGet, ActionOnRelease) = (actionOnCreate, actionOnGet, actionOnRelease);
    }

    /// <summary>Raised for each new instance, once it is stored.</summary>
    public event Action<T>? ActionOnCreate;

    /// <summary>Raised for each instance handed out, new or reused.</summary>
    public event Action<T>? ActionOnGet;

    /// <summary>Raised for each returned instance, before it is stored.</summary>
    public event Action<T>? ActionOnRelease;

    /// <summary>How many instances the pool has made.</summary>
    public int CountAll { get; private set; }

    /// <summary>How many instances wait to be handed out.</summary>
    public int CountInactive => _instances.Count;

    /// <summary>How many instances are out and not returned.</summary>
    public int CountActive => CountAll - CountInactive;

    /// <summary>Makes one instance and stores it to wait.</summary>
    public void Create()
    {
        var instance = _factoryFunction();
        _instances.Push(instance);
        CountAll++;
        ActionOnCreate?.Invoke(instance);
    }

    /// <summary>The instance returned last, or a new one when none waits.</summary>
    public T Get()
    {
        if (_instances.Count == 0)
        {
            Create();
        }

        var instance = _instances.Pop();
        ActionOnGet?.Invoke(instance);
        return instance;
    }

    /// <summary>As many instances as asked for, leaving out any that the factory made null.</summary>
    public T[] Get(int count) => [.. Enumerable.Range(0, count).Select(_ => Get()).Where(instance => instance is not null)];

    /// <exception cref="InvalidOperationException">The instance is the one returned last. Earlier returns are not checked.</exception>
    public void Release(T instance)
    {
        if (instance is null)
        {
            return;
        }

        if (_instances.TryPeek(out var top) && ReferenceEquals(top, instance))
        {
            throw new InvalidOperationException("Attempted to release an object that is already released to Pool.");
        }

        ActionOnRelease?.Invoke(instance);
        _instances.Push(instance);
    }

    /// <summary>Returns each instance in turn.</summary>
    public void Release(IEnumerable<T> instances)
    {
        foreach (var instance in instances)
        {
            Release(instance);
        }
    }

    /// <summary>Makes sure that at least this many instances wait, each having passed through the get and release hooks.</summary>
    public void Fill(int count)
    {
        using var lease = ListPool<T>.Rent(out var taken);
        for (var i = 0; i < count; i++)
        {
            taken.Add(Get());
        }

        Release(taken);
    }

    /// <summary>Forgets the waiting instances without touching them; they still count among all made.</summary>
    public void Clear() => _instances.Clear();
}
