namespace SundrelQuest;

/// <summary>One step of the symbol tracing play, named by its id; each kind knows the step that follows it.</summary>
public class AnimalState : State
{
    private AnimalContext? m_AnimalContext;

    public enum AnimalStateID
    {
        INTRO,
        LOAD,
        SYMBOL,
        PAYOFF,
        OUTRO,
    }

    [Saved] public AnimalStateID CurrentState { get; set; }

    public AnimalContext? AnimalContext => m_AnimalContext.OrNull();

    /// <summary>The step after this one.</summary>
    protected virtual AnimalStateID NextState => CurrentState;

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_AnimalContext = context as AnimalContext;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StateId = CurrentState.ToString();
        NextStateID = NextState.ToString();
    }
}
