namespace SundrelQuest;

/// <summary>The look of one obstacle in one location, and which scenery layers must keep clear of it.</summary>
public class ObstacleSkin : Component
{
    [Saved] public List<string> LayersToAdd { get; set; } = [];

    [Saved] public List<string> LayersToIgnore { get; set; } = [];
}
