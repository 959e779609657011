namespace SundrelQuest;

/// <summary>One step of an obstacle's chain, named by its template ids and linked to the obstacle it belongs to.</summary>
public class ObstacleState : State
{
    private ObstacleContext? m_ObstacleContext;

    /// <summary>This state's id, one of <see cref="eObstacleStateId"/>.</summary>
    [Saved] public string CurrentState { get; set; } = "";

    /// <summary>The id of the state that follows this one.</summary>
    [Saved] public string NextState { get; set; } = "";

    public ObstacleContext? ObstacleContext => m_ObstacleContext.OrNull();

    /// <summary>Every id this state may hand over to; empty ones end the chain.</summary>
    public virtual IEnumerable<string> NextStateIds => [NextState];

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_ObstacleContext = context as ObstacleContext;
    }

    public override string? GetNextStateId() => NextStateID;

    protected override void OnCreate()
    {
        base.OnCreate();
        StateId = CurrentState;
        NextStateID = NextState;
    }
}
