/*
 * Calls EndPayoff on the short payoff's context on beginning.
 */
namespace SundrelQuest;

/// <summary>Ends the short payoff.</summary>
public class NoRewardPayoffFinalState : NoRewardPayoffState
{
    public override void OnBegin()
    {
        base.OnBegin();
        NoRewardPayoffContext?.EndPayoff();
    }
}
