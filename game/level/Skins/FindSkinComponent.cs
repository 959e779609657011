namespace SundrelQuest;

/// <summary>What the find microgame works on in an obstacle's skin: its two looks, the things to drag away in order, and the hint.</summary>
public class FindSkinComponent : ObstacleSkinComponent
{
    /// <summary>The obstacle's look outside the microgame.</summary>
    [Saved] public List<SceneObject> m_DefaultAssets { get; set; } = [];

    /// <summary>Its look while the things are dragged away.</summary>
    [Saved] public List<SceneObject> m_FindAssets { get; set; } = [];

    /// <summary>The things, in the order in which they are cleared.</summary>
    [Saved] public List<DragFromTargetItem> m_DragFromTargetItems { get; set; } = [];

    [Saved] public ClipPlayer? m_SuccessAnimation { get; set; }

    [Saved] public List<AudioClip> m_BurstSFX { get; set; } = [];

    [Saved] public HandHint? m_Hint { get; set; }

    /// <summary>Where the hint's hand drags each thing to.</summary>
    [Saved] public Transform? m_HintTarget { get; set; }

    public List<DragFromTargetItem> Items => m_DragFromTargetItems;

    public bool HasDefaultAssets => m_DefaultAssets.Count > 0;

    /// <summary>Shows one look or the other.</summary>
    public void ShowFindAssets(bool showFind)
    {
        m_DefaultAssets.ForEach(asset => asset.OrNull()?.SetActive(!showFind));
        m_FindAssets.ForEach(asset => asset.OrNull()?.SetActive(showFind));
    }

    protected override void OnCreate() => ShowFindAssets(!HasDefaultAssets);
}
