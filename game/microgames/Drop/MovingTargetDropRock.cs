using System.Globalization;

namespace SundrelQuest;

/// <summary>A rock for targets that fly about: nothing is known before the fall, it always falls to the floor, and a target it touches on the way reports the hit.</summary>
public class MovingTargetDropRock : DropRock
{
    private DynamicDropTarget? m_TouchedWhileHeld;

    public override void DropItem()
    {
        if (!m_CanBeDropped)
        {
            return;
        }

        BeginFall();
        var end = Transform.Position with { Y = m_BottomLimit.Exists() ? m_BottomLimit.Position.Y : Transform.Position.Y };
        Fall(end).Named(string.Format(CultureInfo.InvariantCulture, DROP_TWEEN_NAME_FORMAT, Item.InstanceId)).WhenDone(() => OnDropItemComplete(this));
    }

    /// <summary>Given to every moving target: a touch by this rock while it falls is a hit where the rock is.</summary>
    public virtual void OnTargetCollision(DynamicDropTarget target, SceneObject collisionObject)
    {
        if (collisionObject != Item)
        {
            return;
        }

        if (!m_IsDropped)
        {
            // A touch that begins in the paws does not begin again when the rock is let go, so it is kept for the fall.
            m_TouchedWhileHeld = target;
            return;
        }

        m_WillHitTarget = true;
        target.ImpactPosition = Item.Transform.Position;
        // The kill of the fall in here stops the later miss.
        OnDropItemComplete(target);
    }

    /// <summary>A rock let go inside a target's box hits it on reaching the target's middle, if it still touches it then.</summary>
    protected override void OnFrame()
    {
        if (m_IsDropped && m_TouchedWhileHeld.Exists() && Item.Transform.Position.Y <= m_TouchedWhileHeld.Transform.Position.Y
            && Item.GetComponent<Collider>() is { } own && own.IsTouching(m_TouchedWhileHeld.GetComponent<Collider>()))
        {
            var target = m_TouchedWhileHeld;
            m_TouchedWhileHeld = null;
            OnTargetCollision(target, Item);
        }
    }
}
