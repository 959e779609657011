namespace SundrelQuest;

/// <summary>A door opened with a key that slides into its lock.</summary>
public class KeyDoorObstacleSkin : DoorObstacleSkin
{
    [Saved] public SceneObject? Key { get; set; }

    [Saved] public Transform? KeyEndAnchor { get; set; }

    /// <summary>Where the key disappears into the lock.</summary>
    [Saved] public Transform? ClippingShaderLimit { get; set; }
}
