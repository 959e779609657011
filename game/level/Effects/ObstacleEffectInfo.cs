namespace SundrelQuest;

/// <summary>The values of an obstacle effect for one location.</summary>
public class ObstacleEffectInfo : Component;
