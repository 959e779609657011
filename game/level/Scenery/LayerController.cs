namespace SundrelQuest;

/// <summary>One scrolling layer of a level's scenery.</summary>
public class LayerController : Component
{
    /// <summary>How far past the left edge the items of every layer are kept before they are unloaded.</summary>
    public static float UnloadingLimitBuffer { get; set; }
}
