namespace SundrelQuest;

/// <summary>A rock, held a little above the carrying point.</summary>
public class DropRock : DroppableItem
{
    public static readonly Vector3 ROCK_OFFSET = new(0f, 10f, 0f);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_HoldOffset = ROCK_OFFSET;
    }
}
