/*
 * Calls EndPayoff on the context as soon as the state begins.
 */
namespace SundrelQuest;

/// <summary>Ends the payoff.</summary>
public class CollectionQuestPayoffFinalState : CollectionQuestPayoffState
{
    public override void OnBegin()
    {
        base.OnBegin();
        CollectionQuestPayoffContext?.EndPayoff();
    }
}
