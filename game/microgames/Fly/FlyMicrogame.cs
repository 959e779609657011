using Tolvo.Audio;
using Tolvo.Curves;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>
/// Flying through an obstacle: the child draws a way through the air from the flyer, who follows it. A blocker bumps her
/// back to her start, a way that ends short brings her back by air, and the target reached is carried off on the way out.
/// </summary>
public class FlyMicrogame : BaseMicrogame
{
    public const string EVENT_BLOCKING_OBSTACLE_HIT = "BLOCKING_OBSTACLE_HIT";
    public const float MOVEABLE_FLIGHT_COLLIDER_RADIUS = 5f;
    public const string SFX_FLY_START = "Audio/SFX/VSMQ_SB_Fly_START";
    public const string SFX_FLY_LOOP = "Audio/SFX/VSMQ_SB_Fly_LOOP";
    public const string SFX_FLY_END = "Audio/SFX/VSMQ_SB_Fly_END";
    public const float ZIBBET_CENTER_OFFSET = 70f;
    public const float ZIBBET_SPEED = 600f;
    public const float RETURN_SPEED = 750f;
    public const float ITEM_SPEED = 500f;
    public const float FLIP_DELAY = 0.1f;
    public const float BEZIER_RATIO = 0.01f;
    public const float OVERLAY_DEPTH = -50f;
    public const float SHADOW_FADE_TIME = 0.5f;
    public const string CARRIED_TARGET_LAYER = "UI";

    private FlySkinComponent? m_FlySkin;
    private Transform? m_FormationTransform;
    private Vector3 m_InitialPosition;
    private Timer m_FlipTimer = new(FLIP_DELAY) { IsHandlingPauseManager = true };
    private float m_PreviousFlightPosition;
    private bool m_IsReturning;
    private bool m_IsSuccess;

    /// <summary>The thump of a bump into a blocker.</summary>
    [Saved] public AudioClip? m_BumpSFX { get; set; }

    /// <summary>The obstacle's flight, once the microgame has found it.</summary>
    public FlySkinComponent? Skin => m_FlySkin;

    public bool IsReturning => m_IsReturning;

    public bool IsSuccess => m_IsSuccess;

    /// <summary>Whether the flyer is in the air on a drawn way, or on her way back.</summary>
    public bool IsFlying => Anchor is { } anchor && Tweens.IsPlaying(anchor);

    private Zibbet? Flyer => ObstacleContext?.CurrentZibbet.OrNull();

    private Transform? Anchor => m_FlySkin?.MoveableFlightAnchor.OrNull();

    private FlyPath? FlightArea => m_FlySkin?.FlightArea.OrNull();

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        m_FlySkin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.FLY) as FlySkinComponent;

        // Without its flight the obstacle would wait for ever, so the microgame gives way at once.
        if (m_FlySkin is not { } skin || Flyer is not { } flyer || Anchor is not { } anchor || FlightArea is not { } area)
        {
            Detolvo.LogWarning($"The obstacle {ObstacleContext?.Name} has no flight to play; it goes on without it.");
            EndMicrogame();
            return;
        }

        // The hand that shows the way is kept over the dimming with the rest, wherever the skin keeps it.
        ShowOverlay(OVERLAY_DEPTH, [SceneObject, ObstacleContext?.Skin?.VisualsContainer.OrNull()?.SceneObject, flyer.SceneObject, .. skin.ItemsToPlaceInFront, skin.Hint.OrNull()?.SceneObject]);
        area.SceneObject.SetActive(true);
        var flyerCollider = anchor.GetComponent<CircleCollider2D>();
        foreach (var collider in Colliders(skin))
        {
            collider.OnCollision += OnCollision;
            collider.Flyer = flyerCollider;
        }

        m_FormationTransform = flyer.Transform.Parent;
        InitZibbetPosition(flyer, anchor, area, skin);
        if (flyerCollider.Exists())
        {
            flyerCollider.Radius = MOVEABLE_FLIGHT_COLLIDER_RADIUS;
        }
    }

    protected override void OnFrame()
    {
        m_FlipTimer.Update();
        RearmHint();
    }

    /// <summary>
    /// Whenever she waits for a way and the hand neither shows nor waits to, it is armed again: a touch anywhere stops it,
    /// and a tap or a bump flies her nowhere, so without this a child who taps about never sees it again.
    /// </summary>
    private void RearmHint()
    {
        if (FlightArea is { IsHandlingTouches: true, IsDrawing: false } && !IsFlying && !m_IsReturning && !m_IsSuccess
            && m_FlySkin?.Hint.OrNull() is { IsPlaying: false, IsArmed: false })
        {
            PlayHint(false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopFlyLoop();
    }

    /// <summary>The target and this visit's blockers.</summary>
    private static IEnumerable<FlyCollider> Colliders(FlySkinComponent skin) =>
        skin.FlyObstacles.Append(skin.TargetCollider).Where(collider => collider.Exists())!;

    private void InitZibbetPosition(Zibbet flyer, Transform anchor, FlyPath area, FlySkinComponent skin)
    {
        flyer.FadeZibbetShadowTo(0f, SHADOW_FADE_TIME);
        flyer.IdleBehaviour = new FlyIdleBehaviour();
        flyer.ChangeBehaviour(new OpenWingsBehaviour());
        anchor.Position = flyer.Transform.Position + new Vector3(0f, ZIBBET_CENTER_OFFSET, 0f);
        // Put above her, not flown there: on the way from where the skin keeps it, it would bump into the blockers.
        anchor.GetComponent<Collider>()?.SkipSweep();
        flyer.Transform.SetParent(anchor, keepWorldPose: true);
        m_InitialPosition = anchor.Position;
        area.Origin = m_InitialPosition;

        // Strokes are laid at the area's depth: at the flyer's, she stays in front of the dimming wherever she flies.
        area.Transform.Position = area.Transform.Position with { Z = m_InitialPosition.Z };
        area.OnDrawBegin += OnDrawBegin;
        area.OnDrawEnd += OnDrawEnd;
        m_FlipTimer = new Timer(FLIP_DELAY) { IsHandlingPauseManager = true };
        GenericFunctions.InitializeHint(eMicrogame.TELEKINESIS, skin.Hint, OnHintStarted);
        BeginMicrogame(area);
    }

    private void BeginMicrogame(FlyPath area)
    {
        area.IsHandlingTouches = true;
        PlayHint(false);
        StartMicrogameTimer();
    }

    /// <summary>Shows the hand drawing the hint path from the flyer, its fingertip on the path.</summary>
    private void PlayHint(bool immediate)
    {
        if (m_FlySkin?.Hint.OrNull() is not { } hint || m_FlySkin.HintPath.OrNull() is not { } path)
        {
            return;
        }

        // The hand is drawn off its fingertip, and the hint stands off the path by its own offset.
        var shift = HandHint.POINTING_FINGER_CENTERED_OFFSET - hint.CenteredOffset;
        List<Vector3> nodes = [.. path.Points.Select(point => path.Transform.TransformPoint(point) + shift).Select(point => point with { Z = 0f })];
        hint.StartHint(new Dictionary<string, object?> { [SinglePathHint.PARAM_IMMEDIATE] = immediate, [SinglePathHint.PARAM_NODES] = nodes });
    }

    private void StopHint() => m_FlySkin?.Hint.OrNull()?.StopHint();

    private void OnHintStarted() => NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_HINT));

    private void OnDrawBegin() => StopHint();

    private void OnDrawEnd()
    {
        if (FlightArea is { } area)
        {
            area.IsHandlingTouches = false;
        }

        MoveZibbet();
    }

    /// <summary>Sends the flyer along the drawn way, from where she is to where the stroke first reaches her.</summary>
    private void MoveZibbet()
    {
        if (FlightArea is not { } area || Anchor is not { } anchor)
        {
            return;
        }

        if (area.FlightPath.Count < 2)
        {
            // Nothing to fly: the air stays open for the next stroke.
            area.IsHandlingTouches = true;
            return;
        }

        m_PreviousFlightPosition = anchor.Position.X;
        List<Vector3> points = [anchor.Position, .. area.FlightPath.SkipWhile(point => point.X < anchor.Position.X)];
        if (points.Count < 2)
        {
            area.IsHandlingTouches = true;
            return;
        }

        // The wings sound only once she really takes off: a stroke wholly behind her flies nowhere. A quick new try
        // cuts short the last flight's fading hum, so that the take-off is heard afresh.
        if (AudioManager.Instance is { } audio)
        {
            if (audio.IsLoopingSFXPlaying(SFX_FLY_LOOP))
            {
                audio.RemoveLoopingSFX(SFX_FLY_LOOP);
            }

            audio.PlayLoopingSFX(SFX_FLY_LOOP, SFX_FLY_START, SFX_FLY_LOOP, SFX_FLY_END, 1f, fadeIn: false);
        }

        anchor.MoveAlong(points, ZIBBET_SPEED).BySpeed().Eased(Ease.InOutQuad)
            .WhenUpdated(OrientZibbet).WhenDone(() => ReturnZibbetToStart(false));
    }

    /// <summary>Turns the flyer the way she is going, no more than ten times a second so that a zigzag does not flicker.</summary>
    private void OrientZibbet()
    {
        if (m_FlipTimer.IsStarted || Anchor is not { } anchor)
        {
            return;
        }

        m_FlipTimer.Start();
        var x = anchor.Position.X;
        var scale = anchor.LocalScale;
        anchor.LocalScale = scale with { X = m_PreviousFlightPosition > x ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        m_PreviousFlightPosition = x;
    }

    private void OnCollision(FlyCollider collider)
    {
        if (m_FlySkin is not { } skin || Anchor is not { } anchor)
        {
            return;
        }

        if (collider == skin.TargetCollider)
        {
            Tweens.Kill(anchor);
            AudioManager.Instance?.PlaySFX(skin.TargetReachedSFX);
            if (skin.TargetReachedEffect.OrNull() is { } effect)
            {
                effect.StartEffect(OnTargetColliderHit);
            }
            else
            {
                OnTargetColliderHit();
            }
        }
        else if (!m_IsReturning)
        {
            ShakeZibbet();
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_BLOCKING_OBSTACLE_HIT));
        }
    }

    /// <summary>A bump: the flyer shakes it off, then is back at her start, ready for another way.</summary>
    private void ShakeZibbet()
    {
        m_IsReturning = true;
        if (Anchor is { } anchor)
        {
            Tweens.Kill(anchor);
        }

        AudioManager.Instance?.PlaySFX(m_BumpSFX);
        if (Flyer is { } flyer)
        {
            flyer.ChangeBehaviour(new CollisionBehaviour());
            flyer.OnBehaviourComplete += OnShakeDone;
        }
        else
        {
            OnShakeDone();
        }
    }

    private void OnShakeDone()
    {
        if (Flyer is { } flyer)
        {
            flyer.OnBehaviourComplete -= OnShakeDone;
        }

        m_IsReturning = false;
        FlightArea?.IsHandlingTouches = true;
        if (Anchor is { } anchor)
        {
            anchor.Position = m_InitialPosition;
            anchor.LocalScale = anchor.LocalScale with { X = MathF.Abs(anchor.LocalScale.X) };
            // A jump, not a flight: the way back must not brush the blockers again.
            anchor.GetComponent<Collider>()?.SkipSweep();
        }

        StopFlyLoop();
    }

    /// <summary>Back to the start when the way ended short; with the target, out along the obstacle's outro way instead.</summary>
    private void ReturnZibbetToStart(bool followOutroFlightPath)
    {
        m_IsReturning = true;
        if (Anchor is not { } anchor || m_FlySkin is not { } skin)
        {
            return;
        }

        Tweens.Kill(anchor);
        Tween tween;
        if (!followOutroFlightPath)
        {
            tween = anchor.MoveTo(m_InitialPosition, RETURN_SPEED);
        }
        else
        {
            foreach (var collider in Colliders(skin))
            {
                collider.OnCollision -= OnCollision;
            }

            Flyer?.FadeZibbetShadowTo(1f, SHADOW_FADE_TIME);
            if (skin.OutroFlightPath.OrNull() is { } path)
            {
                // The outro ways are drawn flat; she keeps her depth along them.
                var depth = anchor.Position.Z;
                tween = anchor.MoveAlong(Samples(path).Select(point => point with { Z = depth }), RETURN_SPEED);
            }
            else if (skin.OutroTargetPosition.OrNull() is { } target)
            {
                tween = anchor.MoveTo(target.Position with { Z = anchor.Position.Z }, RETURN_SPEED);
            }
            else
            {
                OnReturnDone();
                return;
            }
        }

        tween.BySpeed().Eased(Ease.InOutQuad).WhenUpdated(OrientZibbet).WhenDone(OnReturnDone);
    }

    private void OnReturnDone()
    {
        StopFlyLoop();
        m_IsReturning = false;
        if (Anchor is { } anchor)
        {
            anchor.LocalScale = anchor.LocalScale with { X = MathF.Abs(anchor.LocalScale.X) };
        }

        if (m_IsSuccess)
        {
            OnOutroFlightPathComplete();
            return;
        }

        FlightArea?.IsHandlingTouches = true;
        PlayHint(false);
    }

    /// <summary>The target is reached: outside a boss fight the flyer carries it, in front of everything, on the way out.</summary>
    private void OnTargetColliderHit()
    {
        if (ObstacleContext?.QuestGoal != eQuestGoal.BOSS && m_FlySkin?.TargetCollider.OrNull() is { } target && Anchor is { } anchor)
        {
            // Taken while facing left, the target would be mirrored for good.
            var scale = anchor.LocalScale;
            anchor.LocalScale = scale with { X = MathF.Abs(scale.X) };
            target.Transform.SetParent(anchor, keepWorldPose: true);
            anchor.LocalScale = scale;
            target.SceneObject.ChangeLayersRecursively(CARRIED_TARGET_LAYER);
        }

        m_IsSuccess = true;
        StopMicrogameTimer();
        ReturnZibbetToStart(true);
    }

    /// <summary>The flyer lets the target go, which may travel on along its own way before the obstacle is done.</summary>
    private void OnOutroFlightPathComplete()
    {
        var target = m_FlySkin?.TargetCollider.OrNull();
        if (target is not null && ObstacleContext is { } context)
        {
            target.Transform.SetParent(context.Transform, keepWorldPose: true);
        }

        if (target is null || m_FlySkin?.OutroItemPath.OrNull() is not { } itemPath)
        {
            OnMicrogameSuccess();
            return;
        }

        var depth = target.Transform.Position.Z;
        target.Transform.MoveAlong(Samples(itemPath).Select(point => point with { Z = depth }), ITEM_SPEED).BySpeed().Eased(Ease.InOutQuad).WhenDone(OnMicrogameSuccess);
    }

    private void OnMicrogameSuccess()
    {
        StopHint();
        if (FlightArea is { } area)
        {
            area.IsHandlingTouches = false;
            area.OnDrawBegin -= OnDrawBegin;
            area.OnDrawEnd -= OnDrawEnd;
        }

        if (Flyer is { } flyer)
        {
            flyer.Transform.SetParent(m_FormationTransform.OrNull(), keepWorldPose: true);
        }

        EndMicrogame();
    }

    /// <summary>An outro way's points in the world, at every hundredth of its length.</summary>
    private static List<Vector3> Samples(BezierPath path)
    {
        path.PreCalculatePoints();
        return SinglePathHint.Samples(path, BEZIER_RATIO);
    }

    private static void StopFlyLoop()
    {
        if (AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(SFX_FLY_LOOP))
        {
            audio.StopLoopingSFX(SFX_FLY_LOOP, fadeOut: true);
        }
    }
}
