using Tolvo.Achievements;

namespace SundrelQuest;

/// <summary>The payoff at the end of a quest: it outlives the game scene and finishes in the scene it opens.</summary>
public class CollectionQuestPayoffContext : Context
{
    private static CollectionQuestPayoffContext? m_Instance;

    public static bool IsInstanceNull => !m_Instance.Exists();

    /// <summary>The single payoff, made on first use; it survives scene loads until it ends.</summary>
    public static CollectionQuestPayoffContext Instance
    {
        get
        {
            if (!m_Instance.Exists())
            {
                var holder = new SceneObject(nameof(CollectionQuestPayoffContext));
                holder.KeepAcrossScenes();
                m_Instance = holder.AddComponent<CollectionQuestPayoffContext>();
            }

            return m_Instance;
        }
    }

    public bool IsInPayoff { get; protected set; }

    public bool IsInitialized { get; protected set; }

    public QuestDefinition? CompletedQuest { get; protected set; }

    public Achievement? CurrentAchievement { get; protected set; }

    /// <summary>Called once when the payoff ends.</summary>
    public Action? OnPayoffComplete { get; set; }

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

    public virtual void ResumePayoff()
    {
    }

    public virtual void EndPayoff()
    {
        CompletedQuest = null;
        IsInPayoff = false;
        if (m_Instance == this)
        {
            m_Instance = null;
        }

        var complete = OnPayoffComplete;
        OnPayoffComplete = null;
        complete?.Invoke();
        Destroy(SceneObject);
    }
}
