namespace Tolvo.Initialization;

/// <summary>One step of start-up, which reports success or failure at once or in a later frame.</summary>
public abstract class ScriptableInitializer : DataAsset
{
    [Saved] private bool _haltOnFailure;

    private bool _isInitialized;

    /// <summary>Raised when the step fails.</summary>
    public event Action<ScriptableInitializer>? Failed;

    /// <summary>Raised when the step succeeds.</summary>
    public event Action<ScriptableInitializer>? Succeeded;

    /// <summary>Whether a failure stops the whole start-up.</summary>
    public bool HaltOnFailure => _haltOnFailure;

    /// <summary>Whether the step has reported success since it was last enabled.</summary>
    public virtual bool IsInitialized => _isInitialized;

    /// <summary>Starts the step, which must end in <see cref="OnSuccess"/> or <see cref="OnFailure"/>, now or later.</summary>
    public abstract void Initialize();

    /// <summary>Forgets the outcome and the handlers.</summary>
    protected override void OnDisable() => Reset();

    /// <summary>Forgets the outcome and the handlers.</summary>
    protected override void OnEnable() => Reset();

    /// <summary>Marks the step not done and raises <see cref="Failed"/>.</summary>
    protected virtual void OnFailure()
    {
        _isInitialized = false;
        Failed?.Invoke(this);
    }

    /// <summary>Marks the step done and raises <see cref="Succeeded"/>.</summary>
    protected virtual void OnSuccess()
    {
        _isInitialized = true;
        Succeeded?.Invoke(this);
    }

    private void Reset()
    {
        _isInitialized = false;
        Failed = null;
        Succeeded = null;
    }
}
