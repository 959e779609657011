using System.Collections;
using Tolvo.Audio;
using Tolvo.Curves;
using Tolvo.TouchInput;

namespace SundrelQuest;

/// <summary>Shaking a thing by magic: quick strokes back and forth shrink it, and the last shake makes it vanish and gives up what it hid.</summary>
public class TelekinesisShakeMicrogame : TelekinesisFreeDragMicrogame
{
    /// <summary>The way a stroke points.</summary>
    public enum eShakeDirecion
    {
        NONE = 0,
        UP = 1,
        DOWN = 2,
        LEFT = 3,
        RIGHT = 4,
    }

    public const string CONFIG_KEY_TOTAL_NB_SHAKES = "Microgame_TelekinesisShake_TotalNbShakes";
    public const float REVEAL_SPEED = 500f;
    public const float REVEAL_PATH_ARC_APEX = 180f;
    public const float BEZIER_RATIO = 0.05f;
    public const float MIN_OBSTACLE_SCALE = 0.2f;
    private const float RevealGrowTime = 0.5f;

    protected int m_CurrentNbShakes;
    protected int m_CurrentSpriteIndex;
    protected int m_TotalSpriteStates = 1;
    protected float m_ScaleParShake;
    protected Vector3 m_CurrentSwipe;
    protected float m_CurrentSwipeStart;
    protected eShakeDirecion m_LastShakeDirection = eShakeDirecion.UP;
    protected float m_ParticleEffectStartRadius;
    protected BezierPath? m_RevealGoalItemPath;

    [Saved] public int m_TotalNbOfShakes { get; set; } = 15;

    /// <summary>How far a stroke goes, in world units, to be a shake.</summary>
    [Saved] public float m_MinimumShakeDistance { get; set; } = 50f;

    /// <summary>Seconds within which a stroke goes that far.</summary>
    [Saved] public float m_MaximumShakeTime { get; set; } = 0.5f;

    public int CurrentNbShakes => m_CurrentNbShakes;

    public int TotalNbOfShakes => m_TotalNbOfShakes;

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        if (m_Skin is not { } skin || m_TelekinesisState is not { } state)
        {
            return;
        }

        if (state.GoalItem is { } goal && Items.FirstOrDefault().OrNull() is { } first)
        {
            goal.Transform.SetParent(first.Transform, keepWorldPose: true);
            goal.Transform.LocalScale = Vector3.Zero;
            if (skin.SpriteStates.Count > 0)
            {
                m_TotalSpriteStates = skin.SpriteStates.Count;
            }
        }

        if (skin.ConstantParticleEffect.Exists())
        {
            m_ParticleEffectStartRadius = skin.ConstantParticleEffect.Radius;
        }

        // A count below one would never reach its last shake.
        m_TotalNbOfShakes = Math.Max(1, ConfigurationManager.Instance.GetIntValue(CONFIG_KEY_TOTAL_NB_SHAKES, m_TotalNbOfShakes));
        m_ScaleParShake = (1f - MIN_OBSTACLE_SCALE) / m_TotalNbOfShakes;
        StartMicrogameTimer();
    }

    public override void PlayHint(bool immediate) => m_Skin?.Hint.OrNull()?.StartHint(immediate);

    public override void ObstacleOnTouchBegan(TouchEvent touch, TouchableObstacle item)
    {
        if (item.IsSuccess)
        {
            return;
        }

        base.ObstacleOnTouchBegan(touch, item);
        ClearStroke();
        m_Skin!.ConstantParticleEffect.OrNull()?.Play();
        StopHint();
        PlayTelekinesisLoopSFX(true);
    }

    public override void ObstacleOnTouchMoved(TouchEvent touch, TouchableObstacle item)
    {
        if (item.IsSuccess)
        {
            return;
        }

        CheckForShake(touch, item);
        base.ObstacleOnTouchMoved(touch, item);
    }

    /// <summary>Letting go keeps the count: the item floats or settles, and the hint waits again.</summary>
    public override void ObstacleOnTouchEnded(TouchEvent touch, TouchableObstacle item)
    {
        if (item.IsSuccess)
        {
            return;
        }

        ClearStroke();
        m_Skin!.ConstantParticleEffect.OrNull()?.Stop();
        UpdateTelekinesisStates();
        PlayHint(false);
    }

    public override void UpdateTelekinesisStates()
    {
        base.UpdateTelekinesisStates();
        if (Items.Any(item => item.Exists() && !item.IsAboveGround))
        {
            PlayTelekinesisLoopSFX(false);
        }
    }

    /// <summary>Up when the stroke rises more than it runs sideways, down when it falls so, else right or left.</summary>
    public static eShakeDirecion GetShakeDirection(Vector3 offset) =>
        offset.Y > MathF.Abs(offset.X) ? eShakeDirecion.UP
        : offset.Y < -MathF.Abs(offset.X) ? eShakeDirecion.DOWN
        : offset.X > 0f ? eShakeDirecion.RIGHT
        : eShakeDirecion.LEFT;

    /// <summary>
    /// A shake is a stroke of at least the minimum distance, gone within the maximum time since the finger last turned
    /// back, that points another way than the last one: back and forth counts at any frame rate and at a child's pace, and
    /// one way counts once, however long it goes on.
    /// </summary>
    public void CheckForShake(TouchEvent touch, TouchableObstacle item)
    {
        var point = TouchableObstacle.WorldPoint(touch);
        if (m_Skin!.DragLimits.OrNull() is { } limits)
        {
            var box = limits.Bounds;
            if (point.X < box.Min.X || point.X > box.Max.X || point.Y < box.Min.Y || point.Y > box.Max.Y)
            {
                return;
            }
        }

        var step = new Vector3(point - m_LastTouchPosition, 0f);
        if (Vector3.Dot(step, m_CurrentSwipe) < 0f)
        {
            // Turning back ends a stroke: the next one starts here.
            ClearStroke();
        }

        if (Time.Elapsed - m_CurrentSwipeStart > m_MaximumShakeTime)
        {
            // Too slow, or after a pause: the stroke starts again from here, and the way it went still counts against it.
            ClearStroke();
        }

        m_CurrentSwipe += step;
        if (m_CurrentSwipe.Length() < m_MinimumShakeDistance)
        {
            return;
        }

        var direction = GetShakeDirection(m_CurrentSwipe);
        if (direction != m_LastShakeDirection)
        {
            OnShake(item);
        }

        m_LastShakeDirection = direction;
        ClearStroke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_RevealGoalItemPath.Exists())
        {
            Destroy(m_RevealGoalItemPath);
        }
    }

    private void ClearStroke() => (m_CurrentSwipe, m_CurrentSwipeStart) = (Vector3.Zero, Time.Elapsed);

    private void OnShake(TouchableObstacle item)
    {
        var skin = m_Skin!;
        m_CurrentNbShakes++;
        if (m_CurrentNbShakes == m_TotalNbOfShakes)
        {
            item.IsSuccess = true;
            StopMicrogameTimer();
            skin.ConstantParticleEffect.OrNull()?.Stop();
            if (m_TelekinesisState?.GoalItem is not null)
            {
                RevealGoalItem();
            }
            else
            {
                CheckSuccess();
            }

            item.SceneObject.SetActive(false);
            // The shadow lies apart from the thing it follows and would stay on the ground alone.
            item.m_ObjectShadow.OrNull()?.FadeShadow(0f);
            StopCrestAnim();
            this.StartStoppableRoutine(ShakeParticle());
        }
        else
        {
            var scale = item.Transform.LocalScale.X;
            if (skin.SpriteStates.Count > 0)
            {
                ChangeLook(item, m_CurrentNbShakes * m_TotalSpriteStates / m_TotalNbOfShakes);
            }

            var shrunk = scale - m_ScaleParShake;
            if (skin.ScaleOnShake)
            {
                item.Transform.LocalScale = new Vector3(shrunk, shrunk, 1f);
            }

            if (skin.ConstantParticleEffect.Exists())
            {
                skin.ConstantParticleEffect.Radius = shrunk * m_ParticleEffectStartRadius;
            }
        }

        // The last shake bursts twice: once as a shake and once as the end.
        this.StartStoppableRoutine(ShakeParticle());
    }

    /// <summary>The next look keeps the old one's width and middle height, so the thing seems to crumble rather than jump.</summary>
    private void ChangeLook(TouchableObstacle item, int index)
    {
        var skin = m_Skin!;
        var previous = m_CurrentSpriteIndex;
        m_CurrentSpriteIndex = index;
        if (index == previous || skin.AssetSprite.OrNull() is not { } asset || index >= skin.SpriteStates.Count
            || Resources.Load<Sprite>(skin.SpriteStates[index]) is not { } look)
        {
            return;
        }

        if (skin.ScaleOnShake)
        {
            var before = asset.Bounds;
            asset.Sprite = look;
            var after = asset.Bounds;
            asset.Transform.Position += new Vector3(0f, before.Center.Y - after.Center.Y, 0f);
            var ratio = after.Size.X > 0f ? before.Size.X / after.Size.X : 1f;
            asset.Transform.LocalScale = new Vector3(ratio, ratio, 1f);
        }
        else
        {
            asset.Sprite = look;
        }

        if (item.GetComponentInChildren<Aura>()?.m_AuraSprite.OrNull() is { } glow)
        {
            var centre = asset.Bounds.Center;
            glow.Transform.Position = glow.Transform.Position with { X = centre.X, Y = centre.Y };
        }
    }

    /// <summary>A burst and one of the shake sounds, from a copy of the obstacle's particle that lasts its round.</summary>
    private IEnumerator ShakeParticle()
    {
        if (m_Skin?.ShakeParticleEffect.OrNull() is not { } particle)
        {
            yield break;
        }

        if (m_Skin.ShakeSFX.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(m_Skin.ShakeSFX[Rng.Range(0, m_Skin.ShakeSFX.Count)]);
        }

        var copy = (SceneObject)Instantiate(particle.SceneObject);
        copy.Transform.SetParent(ObstacleContext?.Transform, keepWorldPose: false);
        copy.Transform.Position = particle.Transform.Position;
        copy.SetActive(true);
        var emitter = copy.GetComponent<ParticleEmitter>()!;
        emitter.Play();
        yield return new WaitSeconds(emitter.Duration);
        Destroy(copy);
    }

    /// <summary>The hidden thing pops out of where the item was and flies in an arc to its place, growing as it goes.</summary>
    private void RevealGoalItem()
    {
        var state = m_TelekinesisState!;
        state.ReparentGoalItem();
        if (state.GoalItem is not { } goal)
        {
            CheckSuccess();
            return;
        }

        var target = m_Skin!.StartPosAnchor.OrNull()?.Position ?? goal.Transform.Parent?.Position ?? goal.Transform.Position;
        m_RevealGoalItemPath = SceneObject.AddComponent<BezierPath>();
        GenericFunctions.GenerateFourPointBezier(m_RevealGoalItemPath, [goal.Transform.Position, target], REVEAL_PATH_ARC_APEX, Space.World);
        m_RevealGoalItemPath.PreCalculatePoints();
        List<Vector3> points = [];
        for (var step = 0; step * BEZIER_RATIO < 1f - 1e-4f; step++)
        {
            points.Add(m_RevealGoalItemPath.GetPointOnPath(step * BEZIER_RATIO, Space.World));
        }

        goal.Transform.MoveAlong(points, REVEAL_SPEED).BySpeed().Eased(Ease.InCirc).WhenDone(CheckSuccess);
        goal.Transform.LocalScale = new Vector3(MIN_OBSTACLE_SCALE, MIN_OBSTACLE_SCALE, 1f);
        goal.Transform.ScaleTo(Vector3.One, RevealGrowTime).Eased(Ease.InCirc);
    }
}
