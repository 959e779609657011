/*
 * Ties the generic payoff state to NoRewardPayoffContext and supplies the saved id that OnCreate
 * copies into StateId.
 */
namespace SundrelQuest;

/// <summary>A state of the short payoff.</summary>
public class NoRewardPayoffState : PayoffState<NoRewardPayoffContext>
{
    [Saved] public string NoRewardPayoffStateId { get; set; } = "";

    public NoRewardPayoffContext? NoRewardPayoffContext => PayoffContext;

    protected override string PayoffStateId => NoRewardPayoffStateId;
}
