namespace SundrelQuest;

/// <summary>The obstacle's step that plays the repair microgame: it holds the broken thing, its loose pieces and where it goes.</summary>
public class RepairMicrogameState : TemplateMicrogameState
{
    /// <summary>The broken thing that rises to be mended, carrying the outlines of its pieces.</summary>
    [Saved] public SceneObject? ChariotAssetContainer { get; set; }

    /// <summary>The loose pieces, each dragged onto its outline.</summary>
    [Saved] public List<DragToTargetItem> Items { get; set; } = [];

    /// <summary>Where the broken thing floats while it is mended.</summary>
    [Saved] public Transform? RepairAnchor { get; set; }

    /// <summary>Where the mended thing lands.</summary>
    [Saved] public Transform? DropAnchor { get; set; }

    /// <summary>Where the mended thing ends, and at what size.</summary>
    [Saved] public Transform? FinalAnchor { get; set; }

    /// <summary>The box a dragged piece stays inside.</summary>
    [Saved] public Collider2D? DragLimits { get; set; }

    /// <summary>The hand that drags the first loose piece onto its outline.</summary>
    [Saved] public HandHint? Hint { get; set; }

    /// <summary>Takes what the state does not name itself from the skin that the obstacle wears in this place.</summary>
    protected override void PrepareMicrogame(ObstacleContext context)
    {
        if (context.Skin.OrNull()?.GetObstacleSkinComponent(GameSceneView.eMicrogame.REPAIR) is not RepairSkinComponent parts)
        {
            return;
        }

        ChariotAssetContainer = ChariotAssetContainer.OrNull() ?? parts.ChariotAssetContainer;
        Items = Items.Count > 0 ? Items : parts.Items;
        RepairAnchor = RepairAnchor.OrNull() ?? parts.RepairAnchor;
        DropAnchor = DropAnchor.OrNull() ?? parts.DropAnchor;
        FinalAnchor = FinalAnchor.OrNull() ?? parts.FinalAnchor;
        DragLimits = DragLimits.OrNull() ?? parts.DragLimits;
    }
}
