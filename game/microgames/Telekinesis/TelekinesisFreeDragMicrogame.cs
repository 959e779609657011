/*
 * Runs a drag-and-drop microgame in which items taken from the obstacle's skin are moved by touch
 * until each one is done. Initialize must run first: it fetches the skin, hooks the items' touch
 * events and starts hint, crest and timer. A release is judged in ObstacleOnTouchEnded, or by
 * OnTargetCollision when the drop target is a DynamicDropTarget. Drops and fades are tweens whose
 * end leads to CheckSuccess, which either shows the hint again or goes through OnMicrogameSuccess
 * to EndMicrogame. IsSuccess on each item is the shared state: once it is set, the touch handlers
 * ignore that item.
 */
using Tolvo.Audio;
using Tolvo.TouchInput;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Moving things by magic: each item follows the finger within the drag limits and counts once let go where it belongs.</summary>
public class TelekinesisFreeDragMicrogame : TelekinesisMicrogame
{
    /// <summary>
    /// Seconds an accepted item takes to glide to DropPosAnchor before it starts to fall.
    /// </summary>
    public const float AUTO_COMPLETE_TIME = 0.5f;
    public const float FADE_TIME = 1f;
    public const float END_MICROGAME_DELAY = 1f;
    /// <summary>
    /// Shortest drop in seconds. An item already at its target height still gets a tween, and so
    /// still reaches OnItemDropped.
    /// </summary>
    public const float MIN_TIME = 0.1f;
    /// <summary>
    /// Measured on height alone, in world units; see OnDropUpdate.
    /// </summary>
    public const float DROP_EFFECT_TRIGGER_DISTANCE = 25f;

    /// <summary>Where the impact shows, from the item that landed on the target.</summary>
    public static readonly Vector3 IMPACT_OFFSET = new(-10f, 10f, -10f);

    /// <summary>
    /// World point of the latest touch event. Drags and the shake check both work from the
    /// difference to it, so it is updated only after they have read it.
    /// </summary>
    protected Vector2 m_LastTouchPosition;
    /// <summary>
    /// This and m_Skin stay null when Initialize stops early; TelekinesisShakeMicrogame tests both
    /// before its own setup.
    /// </summary>
    protected TelekinesisFreeDragState? m_TelekinesisState;
    protected TelekinesisSkinComponent? m_Skin;
    protected bool m_DropFXPlayed;
    /// <summary>
    /// Counts only done items that are hidden on landing while a drop target exists; the target
    /// receives the running number.
    /// </summary>
    protected int m_CurrentNbDrops;

    /// <summary>The burst where an item lands on the drop target.</summary>
    [Saved] public ClipPlayer? m_ImpactAnimation { get; set; }

    public TelekinesisSkinComponent? Skin => m_Skin;

    /// <summary>
    /// Empty while there is no skin, so unhooking is harmless even when Initialize found none.
    /// </summary>
    protected IReadOnlyList<TouchableObstacle> Items => m_Skin?.TouchableItems ?? [];

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        if (MicrogameState is not TelekinesisFreeDragState state)
        {
            return;
        }

        m_TelekinesisState = state;
        m_Skin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) as TelekinesisSkinComponent;
        if (m_Skin is null)
        {
            EndMicrogame();
            return;
        }

        foreach (var item in Items.Where(item => item.Exists()))
        {
            if (item.m_StartPositionAnchor.Exists())
            {
                // The same anchor gives the height to which DropToTarget returns an unfinished
                // item.
                item.Transform.Position = item.m_StartPositionAnchor.Position;
            }

            item.TouchBegan += ObstacleOnTouchBegan;
            item.TouchMoved += ObstacleOnTouchMoved;
            item.TouchEnded += ObstacleOnTouchEnded;
            item.TouchCancel += ObstacleOnTouchEnded;
            item.GetComponentInChildren<Aura>()?.Show();
        }

        m_Skin.AssetSprite.OrNull()?.GetComponentInChildren<Aura>()?.Show();
        // Only a dynamic target reports collisions; with any other, the release itself decides
        // success.
        if (m_Skin.DropTarget.OrNull() is DynamicDropTarget dynamic)
        {
            dynamic.OnTargetCollision = OnTargetCollision;
            if (dynamic is MovingDropTarget moving)
            {
                // The bounds and the exit are handed over before the first move is asked for.
                moving.Initialize(m_Skin.MinBound, m_Skin.MaxBound, m_Skin.ExitAnchor);
                moving.MoveToNextPosition();
            }
        }

        // The hint is prepared before BeginMicrogame, which plays it at once.
        GenericFunctions.InitializeHint(eMicrogame.TELEKINESIS, m_Skin.Hint, OnHintStarted);
        BeginMicrogame();
    }

    public virtual void ObstacleOnTouchBegan(TouchEvent touch, TouchableObstacle item)
    {
        if (item.IsSuccess)
        {
            return;
        }

        // One item is held at a time: taking another lets the first go as if the finger had lifted.
        foreach (var other in Items.Where(other => other.Exists() && other != item && other.IsTouching))
        {
            other.CancelTouches();
        }

        // Follows the cancelling above, because another item's release can stop the crest, the
        // casting and the hum that this touch needs running.
        PlayCrestAnim();
        // Taking the finger's point as the start keeps the grip: an item grabbed 30 units off its
        // centre stays 30 units off instead of jumping to the finger.
        m_LastTouchPosition = TouchableObstacle.WorldPoint(touch);
        if (item.GetComponentInChildren<Hover>() is { } hover)
        {
            hover.IsHovering = false;
        }

        StartCasting();
        StopHint();
        PlayTelekinesisLoopSFX(true);
    }

    public virtual void ObstacleOnTouchMoved(TouchEvent touch, TouchableObstacle item)
    {
        if (item.IsSuccess)
        {
            return;
        }

        UpdateObstaclePosition(touch, item);
        m_LastTouchPosition = TouchableObstacle.WorldPoint(touch);
    }

    public virtual void ObstacleOnTouchEnded(TouchEvent touch, TouchableObstacle item)
    {
        if (item.IsSuccess)
        {
            return;
        }

        var skin = m_Skin!;
        // An item without a Collider2D counts as outside the area.
        var inside = skin.TargetArea.Exists() && item.GetComponentInChildren<Collider2D>() is { } collider && collider.IsTouching(skin.TargetArea);
        if (skin.DropTarget.OrNull() is DynamicDropTarget)
        {
            // The item only falls here; success comes from OnTargetCollision if it meets the
            // target.
            DropToTarget(item);
        }
        else if (skin.TargetArea.Exists() && inside == skin.SuccessOnEnterTargetArea)
        {
            // Without a target area no release could be right, in or out.
            item.IsSuccess = true;
            // The area can be a place to reach or a place to leave. With SuccessOnEnterTargetArea
            // false, an item let go outside gives false == false, so it is done and fades away.
            // IsSuccess is set before the drop because DropToTarget reads it to choose the landing
            // height.
            if (!skin.SuccessOnEnterTargetArea)
            {
                FadeObstacle(item, checkSuccess: true);
            }
            else if (skin.DropPosAnchor.Exists())
            {
                MoveToDropPoint(item);
            }
            else
            {
                DropToTarget(item);
            }
        }
        else
        {
            // A wrong release brings the hint back. With HoverOnRelease the item stays where it
            // was let go, and the update below decides whether it floats.
            PlayHint(false);
            if (!skin.HoverOnRelease)
            {
                DropToTarget(item);
            }
        }

        UpdateTelekinesisStates();
    }

    /// <summary>Items let go above the ground float, and the magic goes on while any does; with none up, the caster rests.</summary>
    public virtual void UpdateTelekinesisStates()
    {
        if (m_Skin!.HoverOnRelease)
        {
            var anyFloating = false;
            foreach (var item in Items.Where(item => item.Exists()))
            {
                var above = item.IsAboveGround;
                anyFloating |= above;
                if (item.GetComponentInChildren<Hover>() is { } hover)
                {
                    hover.IsHovering = above;
                }

                // A done item keeps its aura until it is down.
                if (item.IsSuccess && !above)
                {
                    item.GetComponentInChildren<Aura>()?.Hide();
                }
            }

            if (anyFloating)
            {
                return;
            }
        }

        PlayTelekinesisLoopSFX(false);
        StopCasting();
    }

    /// <summary>The hand drags from the first item still waiting to the hint's target.</summary>
    public virtual void PlayHint(bool immediate)
    {
        if (m_Skin?.Hint.OrNull() is not { } hint || m_Skin.HintTargetAnchor.OrNull() is not { } target
            || Items.FirstOrDefault(item => item.Exists() && !item.IsSuccess) is not { } next)
        {
            return;
        }

        var from = next.Transform.Position;
        var end = target.Position;
        // The first node takes its depth from the target, so the hand moves in one plane. An item
        // at (100, 50, 3) with offset (0, 10) and a target at (300, 50, -5) gives (100, 60, -5) to
        // (300, 50, -5).
        hint.StartHint(new Dictionary<string, object?>
        {
            [SinglePathHint.PARAM_NODES] = new List<Vector3> { new(from.X + m_Skin.HintOffset.X, from.Y + m_Skin.HintOffset.Y, end.Z), end },
            [SinglePathHint.PARAM_IMMEDIATE] = immediate,
        });
    }

    public void StopHint() => m_Skin?.Hint.OrNull()?.StopHint();

    public virtual void OnHintStarted() => NotifyHint();

    /// <summary>With every item done the clock stops and the items stay as they are; the end follows now or a second later.</summary>
    public void CheckSuccess()
    {
        // An item that no longer exists counts as done, so it cannot hold up the end.
        if (Items.All(item => !item.Exists() || item.IsSuccess))
        {
            OnMicrogameSuccess();
        }
        else
        {
            PlayHint(false);
        }
    }

    /// <summary>A done item lands at the final height and depth; any other falls back to the height it started at.</summary>
    public void DropToTarget(TouchableObstacle item)
    {
        var skin = m_Skin!;
        StopCrestAnim();
        var position = item.Transform.Position;
        // A done item without a FinalPosAnchor also falls to its start height. Without a start
        // anchor either, the target is the item's present height and it stays put for MIN_TIME.
        float targetY, targetZ;
        if (item.IsSuccess && skin.FinalPosAnchor.Exists())
        {
            (targetY, targetZ) = (skin.FinalPosAnchor.Position.Y, skin.FinalPosAnchor.Position.Z);
            item.Transform.Position = position with { Z = targetZ };
        }
        else
        {
            (targetY, targetZ) = (item.m_StartPositionAnchor.OrNull()?.Position.Y ?? position.Y, item.Transform.Position.Z);
        }

        // Read again because the depth may just have changed; the tween then alters only the
        // height.
        var from = item.Transform.Position;
        // Distance over speed: 600 units at DropSpeed 1200 take 0.5 s, while 60 units would take
        // 0.05 s and are raised to 0.1 s. The floor of 1 on the speed prevents division by zero.
        var time = MathF.Max(MathF.Abs(from.Y - targetY) / MathF.Max(skin.DropSpeed, 1f), MIN_TIME);
        var drop = item.Transform.MoveAlong([from, new Vector3(from.X, targetY, targetZ)], time).WhenDone(() => OnItemDropped(item));
        if (item.IsSuccess && skin.HideItemsOnSuccess)
        {
            drop.Eased(Ease.InQuad);
        }
        else
        {
            drop.Eased(skin.EaseType);
            if (skin.DropEffectAnim.Exists() || skin.DropEffectParticle.Exists())
            {
                drop.WhenUpdated(() => OnDropUpdate(item));
            }
        }

        if (item.IsAboveGround)
        {
            AudioManager.Instance?.PlaySFX(skin.DropToTargetSFX);
        }
    }

    public override void EndMicrogame()
    {
        base.EndMicrogame();
        UnhookItems();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnhookItems();
    }

    /// <summary>The items are left to the obstacle: no touch reaches this microgame any more.</summary>
    protected void UnhookItems()
    {
        // Assigning null clears every handler on these events, not just the ones added here.
        // Repeating it changes nothing, so success, end and destruction may each call it.
        foreach (var item in Items.Where(item => item.Exists()))
        {
            (item.TouchBegan, item.TouchMoved, item.TouchEnded, item.TouchCancel) = (null, null, null, null);
        }
    }

    private void BeginMicrogame()
    {
        PlayHint(false);
        // Creates the crest magic that PlayCrestAnim needs; before this, that call does nothing.
        InitializeCrestAnim(Caster);
        PlayCrestAnim();
        StartMicrogameTimer();
    }

    /// <summary>The item follows the finger's moves, not the finger itself; a finger beyond the limits moves it no further that way.</summary>
    private void UpdateObstaclePosition(TouchEvent touch, TouchableObstacle item)
    {
        var point = TouchableObstacle.WorldPoint(touch);
        if (m_Skin!.DragLimits.OrNull() is not { } limits)
        {
            item.Transform.Position += new Vector3(point - m_LastTouchPosition, 0f);
            return;
        }

        var box = limits.Bounds;
        // Each axis is judged alone, so a finger past the side can still move the item up and
        // down. With limits 0 to 100, a move from 90 to 120 adds 0, and one from 120 back to 95
        // adds -25.
        var dx = point.X < box.Min.X || point.X > box.Max.X ? 0f : point.X - m_LastTouchPosition.X;
        var dy = point.Y < box.Min.Y || point.Y > box.Max.Y ? 0f : point.Y - m_LastTouchPosition.Y;
        var moved = item.Transform.Position + new Vector3(dx, dy, 0f);
        // Half the item's size is kept clear at each edge so that all of it stays inside. If the
        // item is wider than the box, the upper limit is raised to the lower one, since Math.Clamp
        // throws when they cross: limits 0 to 100 with a half width of 60 hold X at 60.
        var half = item.Bounds.Extents;
        item.Transform.Position = moved with
        {
            X = Math.Clamp(moved.X, box.Min.X + half.X, MathF.Max(box.Max.X - half.X, box.Min.X + half.X)),
            Y = Math.Clamp(moved.Y, box.Min.Y + half.Y, MathF.Max(box.Max.Y - half.Y, box.Min.Y + half.Y)),
        };
    }

    private void MoveToDropPoint(TouchableObstacle item)
    {
        item.m_ObjectShadow.OrNull()?.FadeShadow(0f);
        item.GetComponentInChildren<Aura>()?.Hide();
        item.Transform.MoveAlong([item.Transform.Position, m_Skin!.DropPosAnchor!.Position], AUTO_COMPLETE_TIME).Eased(Ease.InOutQuad)
            .WhenDone(() => DropToTarget(item));
    }

    /// <summary>The first landing near the final height raises the dust, once a microgame.</summary>
    private void OnDropUpdate(TouchableObstacle item)
    {
        var skin = m_Skin!;
        // Runs on each update of a drop, for unfinished items too. With the final height at 0, an
        // item falling from 200 triggers it on the first update below 25.
        if (m_DropFXPlayed || !skin.FinalPosAnchor.Exists()
            || MathF.Abs(item.Transform.Position.Y - skin.FinalPosAnchor.Position.Y) >= DROP_EFFECT_TRIGGER_DISTANCE)
        {
            return;
        }

        m_DropFXPlayed = true;
        skin.DropEffectAnim.OrNull()?.Play();
        skin.DropEffectParticle.OrNull()?.Play();
    }

    /// <summary>
    /// Reached from the end of a drop or straight from OnTargetCollision. An unfinished item goes
    /// directly to CheckSuccess, which shows the hint again.
    /// </summary>
    private void OnItemDropped(TouchableObstacle item)
    {
        var skin = m_Skin!;
        if (item.IsSuccess)
        {
            if (skin.HideItemsOnSuccess)
            {
                item.SceneObject.SetActive(false);
                if (skin.DropTarget.OrNull() is { } target)
                {
                    m_CurrentNbDrops++;
                    target.OnTargetHit(m_CurrentNbDrops, skin.NumberOfDrops, true);
                    if (m_ImpactAnimation.Exists())
                    {
                        m_ImpactAnimation.Transform.Position = item.Transform.Position + IMPACT_OFFSET;
                        m_ImpactAnimation.SceneObject.SetActive(true);
                        m_ImpactAnimation.Play();
                    }
                }
            }
            else
            {
                item.GetComponentInChildren<Aura>()?.Hide();
            }
        }

        CheckSuccess();
    }

    /// <summary>A thing cleared away bursts and shrinks to nothing.</summary>
    private void FadeObstacle(TouchableObstacle item, bool checkSuccess)
    {
        if (item.m_ParticleBurst.OrNull() is { } burst)
        {
            // The burst moves to the item but keeps its own depth.
            burst.Transform.Position = item.Transform.Position with { Z = burst.Transform.Position.Z };
            burst.Play();
        }

        AudioManager.Instance?.PlaySFX(m_Skin!.ClearedSFX);
        StopCrestAnim();
        var shrink = item.Transform.ScaleTo(Vector3.Zero, FADE_TIME).Eased(Ease.InBack);
        if (checkSuccess)
        {
            // Success is checked only when the shrinking ends, so the microgame does not finish
            // while the item is still visible.
            shrink.WhenDone(CheckSuccess);
        }

        if (item.GetComponentInChildren<Renderer>() is { } renderer)
        {
            renderer.Material.FadeTo(0f, FADE_TIME).Eased(Ease.InExpo);
        }
    }

    private void OnTargetCollision(DynamicDropTarget target, SceneObject collisionObject)
    {
        var skin = m_Skin!;
        // An item with an impact collider is recognised by that collider's object alone, otherwise
        // by its own.
        var item = Items.FirstOrDefault(item => item.Exists() && (item.m_ImpactCollider.OrNull()?.SceneObject ?? item.SceneObject) == collisionObject);
        if (item is null || item.IsSuccess || (item.IsTouching && !skin.DetectCollisionOnTouch))
        {
            return;
        }

        target.ImpactPosition = item.Transform.Position;
        // Ends any drop under way, leaving the item where it hit; the landing is handled by the
        // direct call below, which needs IsSuccess already set.
        Tweens.Kill(item.Transform);
        item.IsSuccess = true;
        AudioManager.Instance?.PlaySFX(skin.DropTargetHitSFX);
        OnItemDropped(item);
        PlayTelekinesisLoopSFX(false);
        StopCasting();
        if (skin.AssetSprite.OrNull() is { } asset && skin.SpriteStates.Count > 0 && Resources.Load<Sprite>(skin.SpriteStates[0]) is { } look)
        {
            asset.Sprite = look;
            asset.GetComponentInChildren<Aura>()?.Hide();
        }
    }

    private void OnMicrogameSuccess()
    {
        StopMicrogameTimer();
        StopHint();
        // Unhooked before the delay, so touches cannot move items while the end is pending.
        UnhookItems();
        foreach (var item in Items.Where(item => item.Exists()))
        {
            if (item.GetComponentInChildren<Hover>() is { } hover)
            {
                hover.IsHovering = false;
            }
        }

        if (m_Skin!.UseEndMicrogameDelay)
        {
            this.StartStoppableRoutine(GenericFunctions.DelayedCallback(END_MICROGAME_DELAY, EndMicrogame));
        }
        else
        {
            EndMicrogame();
        }
    }
}
