namespace SundrelQuest;

/// <summary>A state of a payoff, named by its template id; each state says itself what follows it.</summary>
public abstract class PayoffState<TContext> : State where TContext : Context
{
    private TContext? m_PayoffContext;

    protected TContext? PayoffContext => m_PayoffContext.OrNull();

    /// <summary>The id the template gives the state.</summary>
    protected abstract string PayoffStateId { get; }

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_PayoffContext = context as TContext;
    }

    public override string? GetNextStateId() => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        StateId = PayoffStateId;
    }
}
