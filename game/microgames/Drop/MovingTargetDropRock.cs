using System.Globalization;

namespace SundrelQuest;

/// <summary>A rock for targets that fly about: nothing is known before the fall, it always falls to the floor, and a target it touches on the way reports the hit.</summary>
public class MovingTargetDropRock : DropRock
{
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
        if (collisionObject != Item || !m_IsDropped)
        {
            return;
        }

        m_WillHitTarget = true;
        target.ImpactPosition = Item.Transform.Position;
        // The kill of the fall in here stops the later miss.
        OnDropItemComplete(target);
    }
}
