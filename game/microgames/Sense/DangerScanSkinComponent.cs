namespace SundrelQuest;

/// <summary>What the danger scan works on: the dangers hidden about the obstacle, a few of which are woken for each scan.</summary>
public class DangerScanSkinComponent : ObstacleSkinComponent
{
    [Saved] public List<CustomSearchCountItem> HiddenItems { get; set; } = [];
}
