namespace SundrelQuest;

/// <summary>The states of the short payoff; each id's text is its name.</summary>
public sealed class eNoRewardPayoffStateId : TypeSafeEnum
{
    public static readonly eNoRewardPayoffStateId LOAD_STATE = new();
    public static readonly eNoRewardPayoffStateId FINAL_STATE = new();
}
