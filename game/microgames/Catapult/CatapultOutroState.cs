/*
 * Plays the fall of the hit item once the catapult is done. OnBegin picks the item, path, clip and
 * sound from the skin and starts Move, while UpdateState adds the spin each frame. The end of the
 * move sets IsDone; a missing skin, item or path sets it at once, so that the sequence isn't held
 * up.
 */
using Tolvo.Audio;
using Tolvo.Curves;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>After the last hit, the hit item tumbles along the skin's path, spinning, before the obstacle's closing state.</summary>
public class CatapultOutroState : ObstacleState, IContentChecked
{
    public const float DEFAULT_ROTATION_SPEED = 100f;

    protected SceneObject? m_Item;
    protected BezierPath? m_Path;
    protected ClipPlayer? m_Animation;
    protected string? m_MoveAnimationClipName;
    protected bool m_IsRotating;
    protected AudioClip? m_ItemFallSFX;
    protected float m_SFXDelay;

    /// <summary>Units a second along the path; there is no default, so a template that leaves it 0 moves at once.</summary>
    [Saved] public float m_Speed { get; set; }

    [Saved] public float m_BezierRatio { get; set; } = 0.01f;

    [Saved] public bool m_EnableRotationOnHit { get; set; } = true;

    [Saved] public bool m_IsClockwise { get; set; } = true;

    /// <summary>Degrees a second.</summary>
    [Saved] public float m_RotationSpeed { get; set; } = DEFAULT_ROTATION_SPEED;

    /// <summary>A speed of 0 or less would not move the item along its path but put it at the end at once.</summary>
    public IEnumerable<ContentException> FindProblems() =>
        m_Speed > 0f ? [] : [new ContentException(Source, $"The outro {Name} needs a speed above 0, in units a second.")];

    public override void OnBegin()
    {
        base.OnBegin();
        if (ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.CATAPULT) is not CatapultSkinComponent skin)
        {
            IsDone = true;
            return;
        }

        (m_Path, m_ItemFallSFX, m_SFXDelay) = (skin.OutroPath, skin.ItemFallSFX, skin.SFXDelay);
        // The goal item's container is preferred; a skin without one lets the object at the target
        // anchor fall instead.
        m_Item = ObstacleContext.Skin is ObstacleSkinWithGoal { GoalItemContainer: { } container } && container.Exists()
            ? container.SceneObject
            : skin.TargetAnchor.OrNull()?.SceneObject;
        (m_MoveAnimationClipName, m_Animation) = (skin.OutroAnimationName, skin.Animation);
        if (m_Item.Exists() && m_Item.GetComponentInChildren<BoxCollider>() is { } box)
        {
            // The falling item no longer takes part in collisions through this box.
            box.Enabled = false;
        }

        if (m_Item.Exists() && m_Path.Exists())
        {
            Move();
        }
        else
        {
            IsDone = true;
        }
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (m_IsRotating && m_Item.Exists())
        {
            // Clockwise is a negative turn about Z: at 100 degrees a second, a frame of 0.02
            // seconds adds -2 degrees.
            var turn = Time.Delta * m_RotationSpeed * (m_IsClockwise ? -1f : 1f);
            m_Item.Transform.LocalEulerAngles += new Vector3(0f, 0f, turn);
        }
    }

    /// <summary>
    /// Overrides must still set IsDone, or the state would not end by way of the move.
    /// </summary>
    protected virtual void OnMoveComplete()
    {
        m_IsRotating = false;
        IsDone = true;
    }

    protected virtual void Move()
    {
        if (m_Animation.Exists() && !string.IsNullOrEmpty(m_MoveAnimationClipName))
        {
            m_Animation.Play(m_MoveAnimationClipName);
        }

        // Set before the move starts, since a move that finishes at once would clear the flag
        // first and setting it afterwards would leave the item spinning.
        m_IsRotating = m_EnableRotationOnHit;
        var points = GenericFunctions.SamplePath(m_Path, m_BezierRatio);
        // A path that yields no points is replaced by the item's own position, so there is still a
        // move whose end calls OnMoveComplete.
        m_Item!.Transform.MoveAlong(points.Count > 0 ? points : [m_Item.Transform.Position], m_Speed).BySpeed(m_Speed > 0f)
            .Eased(Ease.OutSine).WhenDone(OnMoveComplete);
        if (m_ItemFallSFX is not null)
        {
            AudioManager.Instance?.PlaySFX(m_ItemFallSFX, m_SFXDelay);
        }
    }
}
