namespace SundrelQuest;

/// <summary>A layer of villagers, all drawn at the village's scale.</summary>
public class VillagerLayerController : LayerController
{
    [Saved] public float VillageScale { get; set; } = 1f;

    protected override void OnItemFound(LayerItem item)
    {
        if (item is VillagerLayerItem villager)
        {
            villager.Scale = VillageScale;
        }
    }
}
