namespace SundrelQuest;

/// <summary>The short payoff of debug runs, which goes straight back to the main menu.</summary>
public class NoRewardPayoffContext : PayoffContext<NoRewardPayoffContext>, IPayoffTemplate
{
    public static string TEMPLATE_PATH => "Prefabs/Payoff/NoRewardPayoff";

    public bool IsDebug { get; protected set; }

    public virtual void StartPayoff(bool isDebug)
    {
        IsInPayoff = true;
        SetCurrentState(eNoRewardPayoffStateId.LOAD_STATE);
        IsDebug = isDebug;
    }

    /// <summary>Once the menu has opened under the white, the white clears.</summary>
    public override void ResumePayoff()
    {
        if (CurrentState is NoRewardPayoffLoadState load)
        {
            load.ResumeState();
        }
    }
}
