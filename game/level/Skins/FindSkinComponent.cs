namespace SundrelQuest;

/// <summary>What the find microgame works on: the heap's two looks, the things to drag away, and its hint.</summary>
public class FindSkinComponent : ObstacleSkinComponent
{
    /// <summary>The look before the microgame starts.</summary>
    [Saved] public SceneObject? DefaultAssets { get; set; }

    /// <summary>The look the microgame plays with.</summary>
    [Saved] public SceneObject? FindAssets { get; set; }

    [Saved] public List<DragFromTargetItem> Items { get; set; } = [];

    [Saved] public ClipPlayer? SuccessAnimation { get; set; }

    [Saved] public List<AudioClip> BurstSFX { get; set; } = [];

    [Saved] public HandHint? Hint { get; set; }

    [Saved] public Transform? HintTarget { get; set; }

    /// <summary>The heap shows its everyday look until the microgame swaps in the one to search.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (DefaultAssets.Exists())
        {
            DefaultAssets.SetActive(true);
            FindAssets.OrNull()?.SetActive(false);
        }
        else
        {
            FindAssets.OrNull()?.SetActive(true);
        }
    }
}
