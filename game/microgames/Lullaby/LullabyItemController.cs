using static SundrelQuest.LullabyItem;

namespace SundrelQuest;

/// <summary>Chooses each round's direction, never the same one twice in a row, and shows it on the arrow.</summary>
public class LullabyItemController : Component
{
    private readonly List<eDirection> m_PossibleDirections = [eDirection.UP, eDirection.DOWN, eDirection.LEFT, eDirection.RIGHT];
    private eDirection? m_LastDirection;

    [Saved] public LullabyItem? LullabyItem { get; set; }

    /// <summary>Points the arrow a new way and shows it; the result is the direction the child must swipe.</summary>
    public eDirection SpawnItem()
    {
        var direction = GetNextItemDirection();
        if (!LullabyItem.Exists())
        {
            return direction;
        }

        LullabyItem.Initialize(direction);
        ShowItem();
        LullabyItem.Show();
        return LullabyItem.Direction;
    }

    public void ShowItem() => LullabyItem.OrNull()?.SceneObject.SetActive(true);

    public void HideItem()
    {
        if (LullabyItem.Exists())
        {
            LullabyItem.Hide();
            LullabyItem.SceneObject.SetActive(false);
        }
    }

    /// <summary>Takes a direction out of the list and puts the previous pick back, so the one just shown cannot come next.</summary>
    private eDirection GetNextItemDirection()
    {
        var index = Rng.Range(0, m_PossibleDirections.Count);
        var pick = m_PossibleDirections[index];
        m_PossibleDirections.RemoveAt(index);
        if (m_LastDirection is { } last)
        {
            m_PossibleDirections.Add(last);
        }

        m_LastDirection = pick;
        return pick;
    }
}
