using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>What the repair microgame mends in one place: the broken thing, its loose pieces, where it goes and its mended look.</summary>
/// <remarks>Each place draws its own broken thing, so its pieces live in that place's skin rather than on the obstacle's state.</remarks>
public class RepairSkinComponent : ObstacleSkinComponent
{
    /// <summary>The broken thing that rises to be mended, carrying the outlines of its pieces.</summary>
    [Saved] public SceneObject? ChariotAssetContainer { get; set; }

    /// <summary>The loose pieces, each dragged onto its outline.</summary>
    [Saved] public List<DragToTargetItem> Items { get; set; } = [];

    [Saved] public Transform? RepairAnchor { get; set; }

    [Saved] public Transform? DropAnchor { get; set; }

    [Saved] public Transform? FinalAnchor { get; set; }

    /// <summary>The box a dragged piece stays inside.</summary>
    [Saved] public Collider2D? DragLimits { get; set; }

    /// <summary>What shows once the thing is mended.</summary>
    [Saved] public List<TolvoSprite> OutroSprites { get; set; } = [];
}
