namespace SundrelQuest;

/// <summary>A layer whose items drift by themselves, such as clouds; each item, not the layer, makes the parallax move.</summary>
public class ScrollingLayerController : LayerController
{
    [Saved] public float ScrollSpeed { get; set; } = 50f;

    public override void Move(float distance) => Pool?.ShiftItemsInUse(new Vector3(-Parallax * distance, 0f, 0f));

    protected override bool PlacesOnRight => ScrollSpeed > 0f;

    protected override void OnItemFound(LayerItem item)
    {
        if (item is ScrollingLayerItem scrolling)
        {
            scrolling.ScrollSpeed = ScrollSpeed;
        }
    }
}
