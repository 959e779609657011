namespace SundrelQuest;

/// <summary>A skin with a place for the quest's goal item.</summary>
public class ObstacleSkinWithGoal : ObstacleSkin
{
    [Saved] public Transform? GoalItemContainer { get; set; }
}
