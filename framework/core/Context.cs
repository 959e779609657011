namespace Tolvo.Core;

/// <summary>A state machine whose states are components, found by their ids.</summary>
public class Context : SubjectObserver
{
    /// <summary>The number the next context created will take.</summary>
    public static int NextContextID { get; private set; }

    /// <summary>While set, no context advances.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>The states it moves between, found by their ids.</summary>
    [Saved] public List<State> States { get; set; } = [];

    /// <summary>Whether an editing tool shows the current state by the machine.</summary>
    [Saved] public bool ShowStateInEditor { get; set; }

    /// <summary>The machine's number, in the order the machines were created.</summary>
    public int ContextID { get; private set; }

    /// <summary>The state running now; none before the first is set or after an unknown id.</summary>
    public State? CurrentState
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The id of the state before the current one.</summary>
    public string? PreviousStateId { get; set; }

    /// <summary>Drops the states that are gone and makes this machine the context of the others.</summary>
    public virtual void AssignContextToAllStates()
    {
        States.RemoveAll(state => !state.Exists());
        foreach (var state in States)
        {
            state.AssignContext(this);
        }
    }

    /// <summary>The state of that id; none when no state has it.</summary>
    public virtual State? GetState(string? stateId) => States.Find(state => state.StateId == stateId);

    /// <summary>Ends the current state and begins the named one. An unknown id leaves the machine standing still.</summary>
    public virtual void SetCurrentState(string? stateId)
    {
        if (CurrentState is { } ending)
        {
            ending.OnEnd();
            PreviousStateId = ending.StateId;
        }

        CurrentState = GetState(stateId);
        CurrentState?.OnBegin();
    }

    /// <summary>Takes charge of its states and draws the machine's number.</summary>
    protected override void OnCreate()
    {
        AssignContextToAllStates();
        ContextID = NextContextID++;
    }

    /// <summary>Moves on from a finished state to its next one, then runs the current state, unless contexts are paused.</summary>
    protected override void OnFrame()
    {
        if (IsPaused)
        {
            return;
        }

        if (CurrentState is { IsDone: true } done)
        {
            SetCurrentState(done.GetNextStateId());
        }

        CurrentState?.UpdateState();
    }

    /// <summary>Runs the current state's late step, unless contexts are paused.</summary>
    protected override void OnLateFrame()
    {
        if (!IsPaused)
        {
            CurrentState?.LateUpdateState();
        }
    }
}
