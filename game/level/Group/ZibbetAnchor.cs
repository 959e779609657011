namespace SundrelQuest;

/// <summary>One place of the group's formation, and the order in which it follows the other places.</summary>
public class ZibbetAnchor : Component
{
    [Saved] public List<ZibbetAnchorInfo> PrecedingAnchors { get; set; } = [];

    /// <summary>The priority of the first record for that anchor; the highest value when there is none.</summary>
    public int GetPrecedingAnchorPriority(Transform anchor) => PrecedingAnchors.Find(info => info.Transform == anchor)?.Priority ?? int.MaxValue;
}

/// <summary>An anchor this one follows, and with what priority.</summary>
public class ZibbetAnchorInfo
{
    [Saved] public Transform? Transform { get; set; }

    [Saved] public int Priority { get; set; } = int.MaxValue;
}
