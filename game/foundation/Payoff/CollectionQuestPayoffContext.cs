using Tolvo.Achievements;

namespace SundrelQuest;

/// <summary>The payoff at the end of a quest: it outlives the game scene and finishes in the scene it opens.</summary>
public class CollectionQuestPayoffContext : PayoffContext<CollectionQuestPayoffContext>
{
    public bool IsInitialized { get; protected set; }

    public QuestDefinition? CompletedQuest { get; protected set; }

    public Achievement? CurrentAchievement { get; protected set; }

    /// <summary>Takes the quest being played, while the level runs.</summary>
    public virtual void Initialize()
    {
        CompletedQuest = QuestDefinition.CurrentQuest;
        CurrentAchievement = CompletedQuest?.Achievement;
        IsInitialized = true;
    }

    public virtual void StartPayoff()
    {
        if (!IsInitialized)
        {
            Initialize();
        }

        IsInPayoff = true;
    }

    public override void EndPayoff()
    {
        CompletedQuest = null;
        base.EndPayoff();
    }
}
