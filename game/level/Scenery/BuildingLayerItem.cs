namespace SundrelQuest;

/// <summary>A building put together from parts when it is placed.</summary>
public class BuildingLayerItem : LayerItem
{
}
