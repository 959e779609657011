using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Scenery that hangs from the top of the screen or stands on its bottom, whatever the screen's shape.</summary>
public class SnappingLayerItem : LayerItem
{
    [Saved] public bool SnapToTop { get; set; }

    [Saved] public bool SnapToBottom { get; set; }

    /// <summary>The edge takes the place of the layer's height; the item's own offset still moves it from there, so it can sink past the edge.</summary>
    public override void PlaceItem(Vector3 position)
    {
        if (SnapToTop)
        {
            position.Y = TopEdgeOfCamera - DistanceFromTopEdge;
        }
        else if (SnapToBottom)
        {
            position.Y = BottomEdgeOfCamera - DistanceFromBottomEdge;
        }

        base.PlaceItem(position);
    }
}
