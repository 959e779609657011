using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>Makes the anonymous villagers who stand about in the scenery.</summary>
public static class GenericZibbetBuilder
{
    public const string ZIBBET_IDLE_ANIM_NAME = "Idle";

    /// <summary>A random, tinted villager standing idle; never a Mimkin.</summary>
    public static SceneObject? Build()
    {
        if (QuestGoalData.InstantiateGoalItem(eQuestGoal.RESCUE, "", false) is not { } villager)
        {
            return null;
        }

        if (villager.GetComponent<GoalItem>() is { } item)
        {
            item.Initialize();
            item.ItemAnimation?.Play(ZIBBET_IDLE_ANIM_NAME);
        }

        return villager;
    }

    /// <summary>The same; villagers take their colour from their own ramp, not from the caller.</summary>
    public static SceneObject? Build(Color color) => Build();
}
