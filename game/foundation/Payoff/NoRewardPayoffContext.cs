namespace SundrelQuest;

/// <summary>The short payoff of debug runs, which goes straight back to the main menu.</summary>
public class NoRewardPayoffContext : PayoffContext<NoRewardPayoffContext>
{
    public bool IsDebug { get; protected set; }

    public virtual void StartPayoff(bool isDebug)
    {
        IsInPayoff = true;
        IsDebug = isDebug;
    }
}
