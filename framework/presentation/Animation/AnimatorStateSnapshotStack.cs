namespace Tolvo.Animation;

/// <summary>Snapshots of one animator in stack order.</summary>
public sealed class AnimatorStateSnapshotStack
{
    private readonly Animator _animator;
    private readonly Stack<AnimatorStateSnapshot> _snapshots = new();

    /// <exception cref="ArgumentNullException">No animator is given.</exception>
    public AnimatorStateSnapshotStack(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        _animator = animator;
    }

    /// <summary>Records every layer's state and pushes the snapshot; does nothing when the animator is gone.</summary>
    public void RecordState()
    {
        if (_animator.Exists())
        {
            var snapshot = new AnimatorStateSnapshot();
            snapshot.Record(_animator);
            _snapshots.Push(snapshot);
        }
    }

    /// <summary>Puts back the last snapshot; false when the animator is gone or none is left.</summary>
    public bool RestoreState()
    {
        if (!_animator.Exists() || !_snapshots.TryPop(out var snapshot))
        {
            return false;
        }

        snapshot.Restore(_animator);
        return true;
    }
}
