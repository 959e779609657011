namespace Tolvo.Core;

/// <summary>One step of a <see cref="Context"/>. It ends itself by setting <see cref="IsDone"/>.</summary>
public class State : SubjectObserver
{
    public Action<State>? OnStateBegin { get; set; }

    /// <summary>Called at the state's next end, then cleared.</summary>
    public Action? OnStateDone { get; set; }

    public bool IsRunning { get; set; }

    public bool IsDone { get; set; }

    /// <summary>The context that lists this state; set when that context is created.</summary>
    public virtual Context CurrentContext { get; set; } = null!;

    [Saved] public string StateId { get; set; } = "";

    [Saved] public string? NextStateID { get; set; }

    public virtual void AssignContext(Context context) => CurrentContext = context;

    public virtual void OnBegin()
    {
        OnStateBegin?.Invoke(this);
        IsRunning = true;
        IsDone = false;
    }

    public virtual void OnEnd()
    {
        IsRunning = false;
        OnStateDone?.Invoke();
        OnStateDone = null;
    }

    /// <summary>Runs every frame while the state is current and nothing is paused.</summary>
    public virtual void UpdateState()
    {
    }

    /// <summary>Runs late in the same frames as <see cref="UpdateState"/>.</summary>
    public virtual void LateUpdateState()
    {
    }

    public virtual string? GetNextStateId() => NextStateID;
}
