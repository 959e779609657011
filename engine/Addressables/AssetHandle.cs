namespace Tolvo.Engine;

/// <summary>A keyed load and the hold on its result. It ends at the start of the next frame unless it is waited for.</summary>
public abstract class AssetHandle : Operation
{
    private Action? _onRelease;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Pending until the load ends, then whether it failed.</summary>
    public AssetStatus Status => !IsDone ? AssetStatus.Pending : Exception is null ? AssetStatus.Succeeded : AssetStatus.Failed;

    /// <summary>Why the load failed.</summary>
    public Exception? Exception { get; private set; }

    /// <summary>What was loaded; none before the end, after a failure and once released.</summary>
    public EngineObject? Result { get; private set; }

    /// <summary>Lets go of the result; an instance is destroyed. A load that has not ended yet will end with nothing.</summary>
    public void Release()
    {
        var onRelease = _onRelease;
        (IsValid, Result, _onRelease) = (false, null, null);
        onRelease?.Invoke();
    }

    internal void OnRelease(Action cleanUp) => _onRelease = cleanUp + _onRelease;

    private protected void Finish(Func<AssetHandle, EngineObject> load)
    {
        if (IsDone)
        {
            return;
        }

        try
        {
            Result = IsValid ? load(this) : throw new OperationCanceledException("The handle was released before it had loaded.");
        }
        catch (Exception exception)
        {
            Exception = exception;
        }

        Complete();
    }
}

/// <summary>A keyed load of a known type.</summary>
public sealed class AssetHandle<T> : AssetHandle where T : EngineObject
{
    private readonly Func<AssetHandle, EngineObject> _load;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(Func<AssetHandle, EngineObject> load)
    {
        _load = load;
        base.Completed += _ => Guarded.Raise(Interlocked.Exchange(ref _completed, null), this);
        MainThread.Post(() => Finish(load));
    }

    /// <inheritdoc cref="Operation.Completed"/>
    public new event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    /// <inheritdoc cref="AssetHandle.Result"/>
    public new T? Result => (T?)base.Result;

    /// <summary>Ends the load now.</summary>
    public T? WaitForCompletion()
    {
        Finish(_load);
        return Result;
    }
}
