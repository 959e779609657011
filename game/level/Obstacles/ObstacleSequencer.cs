using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>Decides the obstacles of a level that are not left to chance: a find quest's goal obstacles and the final obstacle.</summary>
public class ObstacleSequencer
{
    public const string PAYOFF_FINAL_OBSTACLE_ID = "PayoffObstacle";

    /// <summary>The goals of ordinary obstacles.</summary>
    public static readonly IReadOnlyList<eQuestGoal> DEFAULT_ALLOWED_TYPES = [eQuestGoal.NONE, eQuestGoal.RESCUE];

    private ObstacleData? m_FinalObstacle;
    private List<int>? m_GoalInsertionIndex;
    private List<ObstacleData>? m_NextGoalObstacles;
    private List<ObstacleData>? m_UsedGoalObstacles;

    /// <summary>The obstacle numbers at which a goal obstacle is forced.</summary>
    public IReadOnlyList<int> GoalInsertionIndex => m_GoalInsertionIndex ?? [];

    public ObstacleData? FinalObstacle => m_FinalObstacle;

    /// <summary>Prepares the current quest's sequence and returns its ordinary obstacles in random order.</summary>
    public List<ObstacleData> CreateObstacleOrder(IReadOnlyList<ObstacleData> availableObstacles)
    {
        var goal = QuestDefinition.CurrentQuest?.Goal ?? eQuestGoal.NONE;
        if (goal == eQuestGoal.FIND)
        {
            m_NextGoalObstacles = [.. availableObstacles.Where(obstacle => obstacle.QuestGoal == goal)];
            if (m_NextGoalObstacles.Count > 0)
            {
                DetermineGoalSequence(QuestDefinition.MinObstacles, QuestDefinition.CurrentQuest?.GoalItem.m_Count ?? 0);
            }
            else
            {
                // Without a playable goal obstacle the quest still runs, on ordinary obstacles alone.
                Detolvo.LogError("A find quest has no playable find obstacle in its location; it runs on ordinary obstacles.");
                m_NextGoalObstacles = null;
            }
        }
        else if (QuestDefinition.IsStoryQuest)
        {
            SetFinalStoryObstacle();
        }

        // Boss and find obstacles are never ordinary ones.
        List<ObstacleData> ordinary = [.. availableObstacles.Where(obstacle => DEFAULT_ALLOWED_TYPES.Contains(obstacle.QuestGoal))];
        Rng.Shuffle(ordinary);
        m_FinalObstacle ??= new ObstacleData { ID = PAYOFF_FINAL_OBSTACLE_ID };
        return ordinary;
    }

    /// <summary>The record the next generation must use, or none when the choice is free.</summary>
    public ObstacleData? ForceGoalObstacle(bool isFinal, int nbCompletedObstacles)
    {
        if (isFinal && m_FinalObstacle is not null)
        {
            return m_FinalObstacle;
        }

        if (m_NextGoalObstacles is not { Count: > 0 } waiting || m_GoalInsertionIndex?.Contains(nbCompletedObstacles) != true)
        {
            return null;
        }

        var taken = waiting[0];
        m_UsedGoalObstacles ??= [];
        m_UsedGoalObstacles.Insert(RandomPosition(m_UsedGoalObstacles.Count), taken);
        waiting.RemoveAt(0);
        if (waiting.Count == 0)
        {
            waiting.AddRange(m_UsedGoalObstacles);
            m_UsedGoalObstacles.Clear();
        }

        return taken;
    }

    /// <summary>How many goal obstacle numbers lie below the count of obstacles completed.</summary>
    public int GetNumberGoalObstaclesCompleted(int nbObstaclesCompleted) =>
        m_GoalInsertionIndex?.Count(index => index < nbObstaclesCompleted) ?? 0;

    public bool IsGoalObstacle(ObstacleData obstacle) => m_NextGoalObstacles?.Contains(obstacle) == true;

    /// <summary>Picks the obstacle numbers of the goal obstacles: each new number goes in anywhere but the end, so 0 stays last and is kept only when every number is.</summary>
    public void DetermineGoalSequence(int minimum, int goalCount)
    {
        m_GoalInsertionIndex = [];
        for (var i = 0; i < minimum; i++)
        {
            m_GoalInsertionIndex.Insert(RandomPosition(m_GoalInsertionIndex.Count), i);
        }

        var kept = Math.Max(0, Math.Min(goalCount, minimum));
        m_GoalInsertionIndex.RemoveRange(kept, m_GoalInsertionIndex.Count - kept);
    }

    private void SetFinalStoryObstacle()
    {
        var location = QuestDefinition.QuestLocation;
        var achievements = CustomAchievementManager.Instance;
        if (achievements.NbStoryQuestsPerLocation() == achievements.GetNbQuestsCompleted(eQuestReward.STORY, location) + 1
            && ObstacleManager.Instance.GetObstaclesForLocation(location, eQuestGoal.BOSS) is [var boss, ..])
        {
            m_FinalObstacle = boss;
        }
    }

    /// <summary>A position from 0 to one before the end; 0 while the list is empty.</summary>
    private static int RandomPosition(int count) => count <= 1 ? 0 : Rng.Range(0, count);
}
