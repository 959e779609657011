namespace SundrelQuest;

/// <summary>What the danger scan works on: the dangers hidden about the obstacle, a few of which are woken for each scan.</summary>
public class DangerScanSkinComponent : ObstacleSkinComponent
{
    [Saved] public List<CustomSearchCountItem> HiddenItems { get; set; } = [];

    /// <summary>Whether the obstacle's outro showers it with confetti.</summary>
    [Saved] public bool PlayConfetti { get; set; } = true;

    /// <summary>Every danger sleeps until a scan wakes it, so that a touch on the scene before the scan finds nothing.</summary>
    public override void Initialize()
    {
        base.Initialize();
        foreach (var item in HiddenItems.Where(item => item.Exists()))
        {
            item.IsActive = false;
        }
    }
}
