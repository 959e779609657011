using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Scenery that hangs from the top of the screen or stands on its bottom, whatever the screen's shape.</summary>
public class SnappingLayerItem : LayerItem
{
    [Saved] public bool SnapToTop { get; set; }

    [Saved] public bool SnapToBottom { get; set; }

    public override void PlaceItem(Vector3 position)
    {
        if (SnapToTop)
        {
            position.Y = TopEdgeOfCamera - DistanceFromTopEdge - YOffset;
        }
        else if (SnapToBottom)
        {
            position.Y = BottomEdgeOfCamera - DistanceFromBottomEdge - YOffset;
        }

        base.PlaceItem(position);
    }
}
