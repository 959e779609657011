using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>An obstacle that hides the quest's goal item: a thing to find, or a villager to rescue.</summary>
public class ObstacleWithGoalContext : ObstacleContext
{
    public const string MIMKIN_ITEM_NAME = "Mimkin";

    private GoalItem? m_GoalItem;

    [Saved] public Transform? ItemAnchor { get; set; }

    [Saved] public bool HideOnLoad { get; set; } = true;

    public GoalItem? GoalItem => m_GoalItem.OrNull();

    /// <summary>The goal item made for this obstacle, or else the first thing under its anchor.</summary>
    public SceneObject? Item => GoalItem?.SceneObject ?? (ItemAnchor is { ChildCount: > 0 } anchor ? anchor.GetChild(0).SceneObject : null);

    /// <summary>Where the templates lie of the goal items it may hide, made as it is placed in play. On a template too.</summary>
    public IEnumerable<string> GoalItemTemplatePaths() => HidesGoalItem ? QuestGoalData.GoalItemTemplatePaths(QuestGoal, GoalItemName) : [];

    public override void Initialize(eLocation location, Action? onIntroDone, Action? onPanVODone, Action? onComplete, float generationLimit)
    {
        base.Initialize(location, onIntroDone, onPanVODone, onComplete, generationLimit);
        if (!HidesGoalItem || QuestGoalData.InstantiateGoalItem(QuestGoal, GoalItemName, allowMimkin: true) is not { } item)
        {
            return;
        }

        ItemAnchor = (Skin as ObstacleSkinWithGoal)?.GoalItemContainer.OrNull() ?? ItemAnchor.OrNull() ?? Transform;
        item.Transform.SetParent(ItemAnchor, keepWorldPose: false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        m_GoalItem = item.GetComponent<GoalItem>();
        if (m_GoalItem is { } goalItem)
        {
            goalItem.Initialize();
            (goalItem as RescueGoalItem)?.ShowSilhouette(true);
        }

        if (HideOnLoad)
        {
            item.SetActive(false);
        }
    }

    private bool HidesGoalItem => QuestGoal is eQuestGoal.FIND or eQuestGoal.RESCUE;

    private static string GoalItemName => QuestDefinition.CurrentQuest?.GoalItem.m_Name ?? "";

    /// <summary>A Mimkin in a cocoon is freed by the whole combo, so the child has the time of every microgame in it.</summary>
    public override float GetTimeLimit()
    {
        var limit = base.GetTimeLimit();
        if (Item?.Name == MIMKIN_ITEM_NAME && Combos.TryGetValue(StartingMicrogame, out var followUps))
        {
            limit += followUps.Sum(microgame => ObstacleTimerConfig.Instance.GetCompletionTime(Name, microgame));
        }

        return limit;
    }
}
