using System.Numerics;

namespace SundrelQuest;

/// <summary>The animated hand that shows a child what to do in a microgame.</summary>
public class HandHint : Component
{
    /// <summary>Whether the hint is first-time guidance.</summary>
    public bool m_IsFTUX;

    public Action? m_OnStart;

    /// <summary>Called on each update with the hand's position.</summary>
    public Action<Vector3>? m_OnUpdate;

    public Action? m_OnDone;
}
