using Tolvo.Audio;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Dropping things on an obstacle from the air: the carrier flies to and fro above it, and every lifted finger lets the item fall.</summary>
public class DropMicrogame : BaseMicrogame, ITouchable
{
    public const float TWEEN_TIME = 1f;
    public const float HINT_INTERVAL_TIME = 5f;
    public const string DROP_ITEM_ANCHOR = "Rocks_child";
    public const float OVERLAY_DEPTH = -50f;
    public const float SHADOW_FADE_OUT_TIME = 0.5f;
    public const float SHADOW_FADE_IN_TIME = 1f;
    public const float START_DELAY = 0.5f;
    public const float BURN_FADE_TIME = 1f;

    /// <summary>How far the carrier rises when it is sent up to the obstacle.</summary>
    public static readonly Vector3 START_FLYING_OFFSET = new(0f, 200f, 0f);

    public static readonly Vector3 IMPACT_OFFSET = new(-10f, 10f, -10f);

    protected int m_NumberSlowdownEntriesSinceLastHint;
    protected bool m_IsComplete;
    protected DropSkinComponent? m_DropSkin;
    protected int m_NumberOfHitsToComplete;
    protected int m_CurrentNumberOfHits;
    protected Timer m_DelayTimer = new();
    protected Timer m_HintTimer = new();
    protected TouchableComponent? m_TouchableComponent;

    [Saved] public DropFlightController? m_FlightController { get; set; }

    [Saved] public TapHint? m_TapHint { get; set; }

    /// <summary>Entries into the slow middle of the flight before the tap hint shows.</summary>
    [Saved] public int m_NumberOfSlowdownEntriesToShowHint { get; set; } = 1;

    /// <summary>The splash or burst where a dropped item lands on a target.</summary>
    [Saved] public ClipPlayer? m_ImpactAnimation { get; set; }

    public int CurrentNumberOfHits => m_CurrentNumberOfHits;

    public int NumberOfHitsToComplete => m_NumberOfHitsToComplete;

    public bool IsComplete => m_IsComplete;

    public bool TouchesEnabled => m_TouchableComponent?.TouchHandler?.IsEnabled == true;

    private Zibbet? Carrier => ObstacleContext?.CurrentZibbet.OrNull();

    private DroppableItem? Item => m_DropSkin?.DroppableItem.OrNull();

    /// <summary>Puts a character into its flying pose: wings open, then hovering, its shadow fading away below it.</summary>
    public static void InitializeFlyingZibbet(Zibbet? character)
    {
        if (!character.Exists() || character.IdleBehaviour is FlyIdleBehaviour)
        {
            return;
        }

        character.ChangeBehaviour(new OpenWingsBehaviour());
        character.FadeZibbetShadowTo(0f, SHADOW_FADE_OUT_TIME);
    }

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        m_DropSkin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.DROP) as DropSkinComponent;
        if (m_DropSkin is not { } skin || Carrier is not { } carrier || !m_FlightController.Exists())
        {
            EndMicrogame();
            return;
        }

        carrier.FadeZibbetShadowTo(0f, SHADOW_FADE_OUT_TIME);
        Tweens.Kill(carrier.Transform);
        ShowOverlay(OVERLAY_DEPTH, [SceneObject, ObstacleContext?.SceneObject, carrier.SceneObject]);
        m_NumberOfHitsToComplete = Math.Max(1, skin.NumberOfHitsToComplete);
        m_FlightController.Initialize(carrier, Position(skin.LeftFlightLimit, carrier), Position(skin.RightFlightLimit, carrier), OnEnterSlowdown);
        m_FlightController.UseSlowdown = skin.UseSlowdownHint;

        Transform? follow = null;
        CharacterUtils.FindTransformContainingName(DROP_ITEM_ANCHOR, carrier.Transform, ref follow);
        Item?.Initialize(follow ?? carrier.Transform, carrier.Transform, OnDropTargetHitStart, OnDropTargetHitEnd);
        if (skin.IsMovingObstacle)
        {
            StartMovingTargets(skin);
        }

        InitializeFlyingZibbet(carrier);
        m_DelayTimer.OnDone = OnDelayTimerDone;
        m_DelayTimer.Start(START_DELAY);
        skin.PlayLoopingSFX();
    }

    /// <summary>Turns the carrier to face right again and lets its shadow back before the host hears of the end.</summary>
    public override void EndMicrogame()
    {
        if (Carrier is { } carrier)
        {
            if (m_FlightController.Exists() && !m_FlightController.IsGoingRight)
            {
                carrier.Transform.LocalScale = carrier.Transform.LocalScale with { X = -carrier.Transform.LocalScale.X };
            }

            carrier.FadeZibbetShadowTo(1f, SHADOW_FADE_IN_TIME);
        }

        base.EndMicrogame();
    }

    public virtual bool OnTouchBegan(TouchEvent touchEvent) => true;

    /// <summary>Every lifted finger, anywhere on the screen, lets the item fall.</summary>
    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
        m_TapHint.OrNull()?.StopHint();
        m_HintTimer.Start(HINT_INTERVAL_TIME);
        Item?.DropItem();
    }

    public virtual void OnTouchMoved(TouchEvent touchEvent)
    {
    }

    /// <summary>The moment of impact: the burst shows where the item struck, and the target hears of it before it is counted.</summary>
    public void OnDropTargetHitStart(DropTarget? target)
    {
        if (Item is { ShowImpactAnimation: true } && target.Exists() && m_ImpactAnimation.Exists() && target.ImpactPosition is { } impact)
        {
            m_ImpactAnimation.Transform.Position = impact + IMPACT_OFFSET;
            m_ImpactAnimation.SceneObject.SetActive(true);
            m_ImpactAnimation.Rewind();
            m_ImpactAnimation.Play();
        }

        target.OrNull()?.OnTargetFirstContact(m_CurrentNumberOfHits, m_NumberOfHitsToComplete);
    }

    /// <summary>The hit is over: it counts, and the last one sends the carrier home.</summary>
    public void OnDropTargetHitEnd(DropTarget? target)
    {
        m_CurrentNumberOfHits++;
        target.OrNull()?.OnTargetHit(m_CurrentNumberOfHits, m_NumberOfHitsToComplete, true);
        if (m_CurrentNumberOfHits >= m_NumberOfHitsToComplete && !m_IsComplete)
        {
            Complete();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_TouchableComponent = new TouchableComponent(this, swallowsTouches: true);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.High);
        EnableTouches(false);
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_DelayTimer.Update();
        m_HintTimer.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_DropSkin.OrNull()?.StopLoopingSFX();
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
    }

    /// <summary>A flight limit, or the carrier's own place when the skin has none.</summary>
    private static Vector3 Position(Transform? limit, Zibbet carrier) => limit.Exists() ? limit.Position : carrier.Transform.Position;

    private void StartMovingTargets(DropSkinComponent skin)
    {
        foreach (var target in skin.DropTargets.OfType<MovingDropTarget>().Where(target => target.Exists()))
        {
            target.Initialize(skin.MinBound, skin.MaxBound, skin.ExitAnchor);
            target.MoveToNextPosition();
            target.OnTargetCollision = Item is MovingTargetDropRock rock ? rock.OnTargetCollision : null;
        }
    }

    /// <summary>The item appears in the grip and the carrier flies to the middle of its flight.</summary>
    private void OnDelayTimerDone()
    {
        Item?.Show();
        if (Carrier is not { } carrier || m_DropSkin is not { } skin)
        {
            return;
        }

        var left = Position(skin.LeftFlightLimit, carrier);
        var middle = left + (Position(skin.RightFlightLimit, carrier) - left) / 2f;
        if (carrier.Transform.Position.X > middle.X)
        {
            carrier.Transform.LocalScale *= DropFlightController.FLIP_VECTOR;
        }

        TweenMoveZibbet(carrier, middle);
    }

    private void TweenMoveZibbet(Zibbet carrier, Vector3 destination) =>
        carrier.Transform.MoveTo(destination, TWEEN_TIME).Eased(Ease.InOutQuad).WhenDone(OnTweenComplete);

    private void OnTweenComplete()
    {
        if (m_IsComplete)
        {
            EndMicrogame();
            return;
        }

        EnableTouches(true);
        m_FlightController?.StartFlying();
        m_HintTimer.Start();
        if (m_TapHint.Exists())
        {
            m_TapHint.OnDoneDelegate = m_TapHint.StopHint;
        }

        StartMicrogameTimer();
    }

    /// <summary>The tap hint shows on an entry into the slow middle, once the quiet time after the last drop is over.</summary>
    private void OnEnterSlowdown()
    {
        m_NumberSlowdownEntriesSinceLastHint++;
        if (!m_HintTimer.IsDone || m_NumberSlowdownEntriesSinceLastHint < m_NumberOfSlowdownEntriesToShowHint)
        {
            return;
        }

        m_NumberSlowdownEntriesSinceLastHint = 0;
        m_TapHint.OrNull()?.StartHint();
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_HINT, null));
    }

    /// <summary>The last hit: the obstacle's time stops, the flight ends and the carrier flies back to its place.</summary>
    private void Complete()
    {
        if (m_DropSkin is not { } skin)
        {
            return;
        }

        if (skin.BurningRenderers.Count > 0)
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(skin.BurningRenderers.Cast<Renderer?>().ToList(), 0f, BURN_FADE_TIME));
        }

        skin.StopLoopingSFX();
        AudioManager.Instance?.PlaySFX(skin.DropItemCompleteSFX);
        m_IsComplete = true;
        EnableTouches(false);
        m_FlightController?.StopFlying();
        if (Item is { } item)
        {
            item.Hide();
            item.Transform.SetParent(MicrogameState.OrNull()?.Transform, keepWorldPose: true);
        }

        if (Carrier is { } carrier)
        {
            var home = ObstacleContext?.ZibbetTransform.OrNull()?.Position ?? carrier.Transform.Position;
            var anchorY = carrier.ZibbetAnchor.OrNull()?.Transform.Position.Y ?? home.Y;
            TweenMoveZibbet(carrier, new Vector3(home.X, anchorY, home.Z));
        }
        else
        {
            EndMicrogame();
        }

        StopMicrogameTimer();
    }

    private void EnableTouches(bool enabled)
    {
        if (m_TouchableComponent?.TouchHandler is { } handler)
        {
            handler.IsEnabled = enabled;
        }
    }
}
