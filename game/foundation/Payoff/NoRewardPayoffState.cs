namespace SundrelQuest;

/// <summary>A state of the short payoff, named by its template id.</summary>
public class NoRewardPayoffState : State
{
    private NoRewardPayoffContext? m_NoRewardPayoffContext;

    [Saved] public string NoRewardPayoffStateId { get; set; } = "";

    public NoRewardPayoffContext? NoRewardPayoffContext => m_NoRewardPayoffContext.OrNull();

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_NoRewardPayoffContext = context as NoRewardPayoffContext;
    }

    /// <summary>Each state says itself what follows it.</summary>
    public override string? GetNextStateId() => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        StateId = NoRewardPayoffStateId;
    }
}
