namespace Tolvo.Initialization;

/// <summary>One step of start-up, which reports success or failure at once or in a later frame.</summary>
public abstract class ScriptableInitializer : DataAsset
{
    [Saved] private bool _haltOnFailure;

    private bool _isInitialized;

    public event Action<ScriptableInitializer>? Failed;

    public event Action<ScriptableInitializer>? Succeeded;

    /// <summary>Whether a failure stops the whole start-up.</summary>
    public bool HaltOnFailure => _haltOnFailure;

    public virtual bool IsInitialized => _isInitialized;

    public abstract void Initialize();

    protected override void OnDisable() => Reset();

    protected override void OnEnable() => Reset();

    protected virtual void OnFailure()
    {
        _isInitialized = false;
        Failed?.Invoke(this);
    }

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
