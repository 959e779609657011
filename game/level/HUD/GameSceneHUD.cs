namespace SundrelQuest;

/// <summary>The level's on-screen display: the top panel with the goal items found so far and the obstacle meter.</summary>
public class GameSceneHUD : Subject
{
    private int m_CompletedSlots;

    [Saved] public SceneObject? TopPanel { get; set; }

    /// <summary>The slots of a find quest's items, in the order they are filled.</summary>
    [Saved] public List<Transform> ItemSlots { get; set; } = [];

    public int CompletedSlots => m_CompletedSlots;

    public virtual void Initialize() => TopPanel.OrNull()?.SetActive(false);

    public void ShowTopPanel() => TopPanel.OrNull()?.SetActive(true);

    /// <summary>Puts a found item into its slot; a run that finds more items than slots drops the surplus but still goes on.</summary>
    public void CompleteNext(SceneObject? item, int count, Action? onComplete)
    {
        var slot = count - 1;
        if (item.Exists() && slot >= 0 && slot < ItemSlots.Count && ItemSlots[slot].Exists())
        {
            item.Transform.SetParent(ItemSlots[slot], keepWorldPose: false);
            item.Transform.LocalPosition = Vector3.Zero;
            item.SetActive(true);
            m_CompletedSlots++;
        }
        else if (item.Exists())
        {
            item.SetActive(false);
        }

        onComplete?.Invoke();
    }
}
