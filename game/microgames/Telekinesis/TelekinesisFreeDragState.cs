namespace SundrelQuest;

/// <summary>The step that plays the free-drag form of the telekinesis microgame, with the quest's goal item out and ready.</summary>
public class TelekinesisFreeDragState : TelekinesisMicrogameState
{
    public const string MICROGAME_TEMPLATE = "TelekinesisFree";

    protected SceneObject? m_GoalItem;
    protected Transform? m_OriginalGoalItemParent;

    /// <summary>The form's template name.</summary>
    [Saved] public string MicrogameTemplate { get; set; } = MICROGAME_TEMPLATE;

    /// <summary>The quest's goal item that the microgame may reveal; none for a villager to rescue, who has a way of its own.</summary>
    public SceneObject? GoalItem => m_GoalItem.OrNull();

    /// <summary>Puts the goal item back where it hid, its world place kept.</summary>
    public void ReparentGoalItem()
    {
        if (GoalItem is { } item && m_OriginalGoalItemParent.Exists())
        {
            item.Transform.SetParent(m_OriginalGoalItemParent, keepWorldPose: true);
        }
    }

    protected override string MicrogameTemplateName => MicrogameTemplate;

    protected override void PrepareMicrogame(ObstacleContext context)
    {
        if (context is ObstacleWithGoalContext goal && goal.GoalItem is not RescueGoalItem && goal.Item is { } item)
        {
            item.SetActive(true);
            m_GoalItem = item;
            m_OriginalGoalItemParent = item.Transform.Parent;
        }
    }
}
