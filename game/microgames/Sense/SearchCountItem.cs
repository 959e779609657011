using Tolvo.TouchInput;

namespace SundrelQuest;

/// <summary>A thing to be found: a touch on it finds it, and it never moves under the finger.</summary>
public class SearchCountItem : TouchableObject
{
    public const string ITEM_FOUND = "ItemFound";

    protected bool m_IsFound;

    [Saved] public string? m_ItemID { get; set; }

    public string? ItemID => m_ItemID;

    public bool IsFound
    {
        get => m_IsFound;
        set => m_IsFound = value;
    }

    public override void OnTouchMoved(TouchEvent touchEvent)
    {
    }

    public override void OnTouchEnded(TouchEvent touchEvent)
    {
    }

    /// <summary>Takes the item out of play and tells its observers, once.</summary>
    public virtual void OnItemFound(bool foundOnTap)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (!m_IsFound)
        {
            m_IsFound = true;
            NotifyObservers(ITEM_FOUND);
        }
    }
}
