/*
 * Runs one state at a time from a list of components. Creation hands the context to the states but
 * starts none, so nothing runs until SetCurrentState is called. Each frame then replaces a
 * finished state with the one it names and updates whichever is current.
 */
namespace Tolvo.Core;

/// <summary>A state machine whose states are components, found by their ids.</summary>
public class Context : SubjectObserver
{
    public static int NextContextID { get; private set; }

    /// <summary>While set, no context advances.</summary>
    public static bool IsPaused { get; set; }

    [Saved] public List<State> States { get; set; } = [];

    [Saved] public bool ShowStateInEditor { get; set; }

    public int ContextID { get; private set; }

    public State? CurrentState
    {
        get => field.OrNull();
        set;
    }

    public string? PreviousStateId { get; set; }

    public virtual void AssignContextToAllStates()
    {
        States.RemoveAll(state => !state.Exists());
        foreach (var state in States)
        {
            state.AssignContext(this);
        }
    }

    /// <summary>
    /// When ids repeat, the first in the list wins.
    /// </summary>
    public virtual State? GetState(string? stateId) => States.Find(state => state.StateId == stateId);

    /// <summary>Ends the current state and begins the named one. An unknown id leaves the machine standing still.</summary>
    public virtual void SetCurrentState(string? stateId)
    {
        if (CurrentState is { } ending)
        {
            // The id is recorded after OnEnd, so during that call PreviousStateId still names the
            // earlier state.
            ending.OnEnd();
            PreviousStateId = ending.StateId;
        }

        CurrentState = GetState(stateId);
        CurrentState?.OnBegin();
    }

    protected override void OnCreate()
    {
        AssignContextToAllStates();
        ContextID = NextContextID++;
    }

    protected override void OnFrame()
    {
        if (IsPaused)
        {
            return;
        }

        // The switch comes before the update, so a new state begins and gets its first update in
        // the same frame.
        if (CurrentState is { IsDone: true } done)
        {
            SetCurrentState(done.GetNextStateId());
        }

        CurrentState?.UpdateState();
    }

    protected override void OnLateFrame()
    {
        if (!IsPaused)
        {
            CurrentState?.LateUpdateState();
        }
    }
}
