using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The obstacle's step that plays the danger scan: how many of the skin's hidden dangers must be found.</summary>
public class DangerScanMicrogameState : TemplateMicrogameState
{
    public const int DEFAULT_NB_ITEMS_TO_FIND = 1;

    /// <summary>The count asked for by the obstacle, before it is capped by the dangers the skin hides.</summary>
    [Saved] public int m_NbItemsToFind { get; set; } = DEFAULT_NB_ITEMS_TO_FIND;

    public List<CustomSearchCountItem> HiddenItems =>
        (ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.SENSE) as DangerScanSkinComponent)?.HiddenItems ?? [];

    /// <summary>The count to find, never more than there are dangers to wake.</summary>
    public int NbItemsToFind
    {
        get
        {
            var available = HiddenItems.Count;
            if (m_NbItemsToFind <= available)
            {
                return m_NbItemsToFind;
            }

            Log.Error("Not enough anchor points for the requested number of items to find!");
            return available;
        }
    }
}
