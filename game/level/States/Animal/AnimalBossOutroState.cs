namespace SundrelQuest;

/// <summary>The squirrel fetches the boss's element and lets it go; the obstacle goes on as soon as the element passes the limit.</summary>
public class AnimalBossOutroState : AnimalKeyDoorOutroState
{
    [Saved] public Transform? ElementRetrievalLimit { get; set; }

    protected override void SetReturnFromTargetCallbacks()
    {
        base.SetReturnFromTargetCallbacks();
        if (ElementRetrievalLimit.Exists())
        {
            m_OnUpdate = TryEndState;
        }
    }

    protected override void OnTargetReleased()
    {
        if (!IsDone)
        {
            End();
        }
    }

    /// <summary>Ends the state once the released element is at or past the limit, left or down.</summary>
    private void TryEndState()
    {
        if (IsDone || !m_OriginalTargetParent.Exists() || !ElementRetrievalLimit.Exists())
        {
            return;
        }

        var (element, limit) = (m_OriginalTargetParent.Position, ElementRetrievalLimit.Position);
        if (element.X <= limit.X || element.Y <= limit.Y)
        {
            End();
        }
    }
}
