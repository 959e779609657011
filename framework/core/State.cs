namespace Tolvo.Core;

/// <summary>One step of a <see cref="Context"/>. It ends itself by setting <see cref="IsDone"/>.</summary>
public class State : SubjectObserver
{
    /// <summary>Called each time the state begins.</summary>
    public Action<State>? OnStateBegin { get; set; }

    /// <summary>Called at the state's next end, then cleared.</summary>
    public Action? OnStateDone { get; set; }

    /// <summary>Whether the state is the context's current one and has begun.</summary>
    public bool IsRunning { get; set; }

    /// <summary>Set by the state when it has finished; the context then moves on in its next frame.</summary>
    public bool IsDone { get; set; }

    /// <summary>The context that lists this state; set when that context is created.</summary>
    public virtual Context CurrentContext { get; set; } = null!;

    /// <summary>The id by which the context finds this state.</summary>
    [Saved] public string StateId { get; set; } = "";

    /// <summary>The id of the state the context moves to when this one is done, unless <see cref="GetNextStateId"/> chooses another.</summary>
    [Saved] public string? NextStateID { get; set; }

    /// <summary>Makes the context this state's own.</summary>
    public virtual void AssignContext(Context context) => CurrentContext = context;

    /// <summary>Begins the state: it runs and is not done.</summary>
    public virtual void OnBegin()
    {
        OnStateBegin?.Invoke(this);
        IsRunning = true;
        IsDone = false;
    }

    /// <summary>Ends the state and calls <see cref="OnStateDone"/> once.</summary>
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

    /// <summary>The id of the state that follows this one; the saved one unless a subclass chooses.</summary>
    public virtual string? GetNextStateId() => NextStateID;
}
