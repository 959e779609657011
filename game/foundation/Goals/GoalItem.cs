namespace SundrelQuest;

/// <summary>An object that a quest's goal adds to an obstacle: an item to find or a villager to free.</summary>
public class GoalItem : Component
{
    /// <summary>The item's clip player.</summary>
    [Saved] public ClipPlayer? ItemAnimation { get; set; }

    public virtual void Initialize()
    {
    }
}
