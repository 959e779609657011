namespace SundrelQuest;

/// <summary>
/// The invisible marker under the tracing finger: it lights each checkpoint it enters and tells its observers, nearest to
/// where it came from first, so that a quick sweep over several checkpoints is heard in the order the finger met them.
/// </summary>
public class FingerTracker : Subject, ITriggerListener
{
    private readonly List<CheckPointNode> m_Entered = [];
    private Vector3 m_From;

    [Saved] public Collider2D? FingerCollider { get; set; }

    /// <summary>Puts the marker under the finger; a jump, when the finger has only just landed, sweeps over nothing.</summary>
    public void MoveTo(Vector3 position, bool isJump)
    {
        if (isJump)
        {
            Announce();
            m_From = position;
            FingerCollider.OrNull()?.SkipSweep();
        }

        Transform.Position = position;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<CheckPointNode>() is { } node && !m_Entered.Contains(node))
        {
            m_Entered.Add(node);
        }
    }

    /// <summary>Lights and tells of the checkpoints entered since the last time; the stroke reads them before it is judged.</summary>
    public void Announce()
    {
        if (m_Entered.Count == 0)
        {
            m_From = Transform.Position;
            return;
        }

        var from = m_From;
        var entered = m_Entered.OrderBy(node => Vector2.DistanceSquared(node.Transform.Position.XY, from.XY)).ToList();
        m_Entered.Clear();
        m_From = Transform.Position;
        foreach (var node in entered.Where(node => node.Exists()))
        {
            if (node.State == CheckPointNode.eState.INACTIVE)
            {
                node.State = CheckPointNode.eState.ACTIVE;
            }

            NotifyObservers(node);
        }
    }

    protected override void OnLateFrame() => Announce();
}
