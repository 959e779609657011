using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>
/// Loads assets onto an animator on demand, each push applied as an undoable binding once its load ends, and takes them
/// back in stack order. Only the asset applied last stays loaded.
/// </summary>
public abstract class AnimatorAssetOverrides<TAsset, TReference> : Component
    where TAsset : EngineObject
    where TReference : AssetReference<TAsset>
{
    [Saved] private Animator? _animator;
    private readonly CommandInvoker _addressableCommands = new();
    private readonly CommandInvoker _bindingCommands = new();

    // The pushes whose binding is on the binding stack, so that a pop takes back its own binding and no other.
    private readonly HashSet<LoadAssetReferenceCommand<TAsset>> _bound = [];
    private TReference? _boundReference;

    /// <summary>The animator that the loaded assets are applied to; null when none is set in the content.</summary>
    protected Animator? Animator => _animator;

    /// <exception cref="ArgumentNullException">No reference is given.</exception>
    public void PushOverrides(TReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        var command = new LoadAssetReferenceCommand<TAsset>(reference);
        command.Executed += OnLoaded;
        command.Reverted += OnUnloaded;
        _addressableCommands.Execute(command);
    }

    /// <summary>Takes back the last push; gives its reference, or none when nothing was pushed.</summary>
    public TReference? PopOverrides() =>
        _addressableCommands.RevertPrevious() is LoadAssetReferenceCommand<TAsset> { AssetReference: var reference }
        && reference.GetType() == typeof(TReference) ? (TReference)reference : null;

    /// <summary>Takes back every push, the last first.</summary>
    public void Clear()
    {
        while (_addressableCommands.HasPrevious)
        {
            PopOverrides();
        }
    }

    /// <summary>The change that applies a loaded asset; none when the asset is not one that can be applied.</summary>
    protected abstract ICommand? CreateBinding(EngineObject? asset);

    /// <summary>Whether a load that gives nothing to apply leaves the asset applied before it loaded and bound.</summary>
    protected abstract bool KeepsBoundOnFailure { get; }

    /// <exception cref="ArgumentNullException">No command is given.</exception>
    private void OnLoaded(IAsyncCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (command is not LoadAssetReferenceCommand<TAsset> loaded)
        {
            return;
        }

        var binding = CreateBinding(loaded.AssetReference.Asset);
        if (binding is not null)
        {
            _bindingCommands.Execute(binding);
            _bound.Add(loaded);
        }
        else if (KeepsBoundOnFailure)
        {
            return;
        }

        if (_boundReference is { Asset: not null } previous && previous != loaded.AssetReference)
        {
            previous.ReleaseAsset();
        }

        _boundReference = (TReference)loaded.AssetReference;
    }

    /// <exception cref="ArgumentNullException">No command is given.</exception>
    private void OnUnloaded(IAsyncCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (command is LoadAssetReferenceCommand<TAsset> loaded && _bound.Remove(loaded) && _bindingCommands.HasPrevious)
        {
            _bindingCommands.RevertPrevious();
        }
    }
}
