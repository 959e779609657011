namespace SundrelQuest;

/// <summary>Rocks a piece of water back and forth and up and down.</summary>
public class WaterWave : Component
{
}
