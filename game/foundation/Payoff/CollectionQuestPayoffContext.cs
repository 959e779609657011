using Tolvo.Achievements;

namespace SundrelQuest;

/// <summary>The payoff at the end of a quest: it outlives the game scene and finishes in the scene it opens.</summary>
public class CollectionQuestPayoffContext : Context
{
    private static CollectionQuestPayoffContext? m_Instance;

    public static bool IsInstanceNull => !m_Instance.Exists();

    /// <summary>The running payoff, or none; the payoff itself comes with the scenes that play it.</summary>
    public static CollectionQuestPayoffContext? Instance => m_Instance.OrNull();

    public bool IsInPayoff { get; protected set; }

    public Achievement? CurrentAchievement { get; protected set; }

    /// <summary>Called once when the payoff ends.</summary>
    public Action? OnPayoffComplete { get; set; }

    public virtual void ResumePayoff()
    {
    }
}
