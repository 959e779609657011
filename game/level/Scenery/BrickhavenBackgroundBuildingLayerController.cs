namespace SundrelQuest;

/// <summary>The layer of Brickhaven's city buildings, each put together when placed.</summary>
public class BrickhavenBackgroundBuildingLayerController : LayerController
{
}
