namespace Tolvo.Content;

/// <summary>A keyed load whose owner may lose interest in it.</summary>
public sealed class CancelableAsyncOperationHandle<T> where T : EngineObject
{
    private readonly AssetHandle<T> _handle;
    private bool _isCancelled;
    private bool _isDestructive;

    /// <summary>Follows the load; one already done reports its end in the next frame, once the owner has subscribed.</summary>
    public CancelableAsyncOperationHandle(AssetHandle<T> handle)
    {
        _handle = handle ?? throw new ArgumentException("The handle is empty.", nameof(handle));
        if (handle.IsDone)
        {
            // The owner cannot have subscribed yet.
            MainThread.Post(() => OnCompleted(handle));
        }
        else
        {
            handle.Completed += OnCompleted;
        }
    }

    /// <summary>Raised when the load ends, unless it was cancelled.</summary>
    public event Action<AssetHandle<T>>? Completed;

    /// <summary>Raised when the owner cancels the load before it ends.</summary>
    public event Action<AssetHandle<T>>? Cancelled;

    /// <summary>Follows the load of the handle.</summary>
    public static implicit operator CancelableAsyncOperationHandle<T>(AssetHandle<T> handle) => new(handle);

    /// <summary>Releases the load, once.</summary>
    /// <param name="isDestructive">Whether to destroy what it has loaded, too.</param>
    public void Cancel(bool isDestructive = false)
    {
        if (_isCancelled)
        {
            return;
        }

        (_isCancelled, _isDestructive) = (true, isDestructive);
        Release();
        Cancelled?.Invoke(_handle);
    }

    private void OnCompleted(AssetHandle<T> handle)
    {
        handle.Completed -= OnCompleted;
        if (_isCancelled)
        {
            // A load may end with a result after all; it is let go of in the same way.
            Release();
        }
        else
        {
            Completed?.Invoke(handle);
        }
    }

    private void Release()
    {
        if (!_handle.IsValid)
        {
            return;
        }

        if (_isDestructive)
        {
            EngineObject.Destroy(_handle.Result);
        }

        _handle.Release();
    }
}
