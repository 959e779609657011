using Tolvo.UI;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestGoalData;

namespace SundrelQuest;

/// <summary>A button of the debug obstacle popup for one item to find, marked when the location forces or excludes it.</summary>
public class FindItemButton : UIButton
{
    public const string FORCED_MARKER = "IsForced";
    public const string EXCLUDED_MARKER = "IsExcluded";

    private SceneObject? m_IsForced;
    private SceneObject? m_IsExcluded;

    [Saved] public eFindItem m_Item { get; set; }

    public eFindItem Item => m_Item;

    /// <summary>Shows the button with the markers that hold for the location.</summary>
    public void Initialize(eLocation location)
    {
        m_IsExcluded?.SetActive(IsExludedItem(m_Item, location));
        m_IsForced?.SetActive(QuestGoalData.Instance.IsForcedFindItem(m_Item, location));
        SceneObject.SetActive(true);
        IsEnabled = true;
    }

    /// <summary>Waits hidden until an obstacle that asks for an item is chosen.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_IsForced = FindChild(FORCED_MARKER);
        m_IsExcluded = FindChild(EXCLUDED_MARKER);
        IsEnabled = false;
        SceneObject.SetActive(false);
    }

    private SceneObject? FindChild(string name) =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(child => child.SceneObject.Name == name)?.SceneObject;
}
