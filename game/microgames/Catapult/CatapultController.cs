/*
 * Runs the catapult play from swipe to finished obstacle. Init takes the skin, obstacle and moving
 * target and must come before the first frame, which parents the holder to the character and
 * registers for reports. A swipe from the detector aims the holder and starts a short delay, after
 * which a copy of the loaded ammo is fired. That copy reports back through OnNotify: a hit is
 * counted and the obstacle reacts, a miss resets the catapult. When enough hits are in and the
 * obstacle's reaction is over, the completed event hands control back to the microgame.
 */
using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The catapult on the playing character: a swipe up and right aims and kicks, a copy of the loaded ammo flies, and hits are counted.</summary>
public partial class CatapultController : SubjectObserver
{
    /// <summary>
    /// RefreshZibbetLeg uses only the difference of the two heights, -20 - 5.5 = -25.5, as the
    /// leg's full travel from its rest height; neither is a position by itself.
    /// </summary>
    public const float ZIBBET_LEG_MIN_Y = 5.5f;
    public const float ZIBBET_LEG_MAX_Y = -20f;
    public const float ZIBBET_LEG_MIN_ANGLE = 312f;
    public const float ZIBBET_LEG_MAX_ANGLE = 360f;
    public const float KICK_DELAY = 0.1f;
    public const float DEFAULT_MINIMUM_TOUCH_DISABLED_TIME = 0.5f;
    public const string KEY_MINIMUM_TOUCH_DISABLED_TIME = "Microgame_Catapult_MinTouchDisabledTime";
    public const float BAG_APPEAR_DELAY = 0.5f;
    public const string BT_BACK_LEG = "BACKLEGS_child";
    public const string BT_BAG_ANCHOR = "AMMOBAG_child";
    public const float MAX_AIM_ANGLE = 90f;

    public static readonly Vector3 OFFSCREEN_POSITION = new(0f, 1000f, 0f);

    private const float ZeroLength = 1e-5f;

    private CatapultSkinComponent? m_CatapultSkin;
    private ObstacleMicrogameState? m_MicrogameState;
    private MovingDropTarget? m_MovingTarget;
    private Zibbet? m_Zibbet;
    private Transform? m_ZibbetLeg;
    /// <summary>
    /// Read once in Init, before the leg is posed, so that each pose is worked out from the rest
    /// position and repeated calls don't add up.
    /// </summary>
    private Vector3 m_ZibbetLegRest;
    /// <summary>
    /// False from an accepted swipe until the touch timer runs out, a hit lands or ResetGame runs,
    /// whichever comes first.
    /// </summary>
    private bool m_EnableTouches = true;
    private int m_NbSuccessfulHits;
    private readonly Timer m_KickTimer = new(KICK_DELAY) { IsHandlingPauseManager = true };
    private readonly Timer m_EnableTouchTimer = new(DEFAULT_MINIMUM_TOUCH_DISABLED_TIME) { IsHandlingPauseManager = true };
    private readonly Timer m_BagAppearTimer = new(BAG_APPEAR_DELAY) { IsHandlingPauseManager = true };
    /// <summary>
    /// Filled at the kick and emptied by DropShot. Touches can come back while a shot is still
    /// flying, so it may hold more than one.
    /// </summary>
    private readonly List<CatapultAmmo> m_AmmoInFlight = [];
    /// <summary>
    /// Written by OnSwipe and read when the kick timer ends, because the shot leaves a moment after
    /// the swipe.
    /// </summary>
    private Vector3 m_KickDirection;
    private float m_TouchDisabledTime = DEFAULT_MINIMUM_TOUCH_DISABLED_TIME;

    /// <summary>The holder the loaded ammo sits in; it turns to aim.</summary>
    [Saved] public Transform? m_AmmoContainer { get; set; }

    /// <summary>The loaded ammo: it never flies itself, copies of it do.</summary>
    [Saved] public CatapultAmmo? m_Ammo { get; set; }

    /// <summary>
    /// Local position that ResetGame gives the holder; it counts from the character once
    /// OnFirstFrame has made the holder its child.
    /// </summary>
    [Saved] public Vector3 m_AmmoContainerInitialOffset { get; set; }

    [Saved] public Vector3 m_AmmoInitialOffset { get; set; }

    [Saved] public FlickHandHint? m_Hint { get; set; }

    /// <summary>The bag of ammo on the character's back, shown and taken away with a puff.</summary>
    [Saved] public SceneObject? m_AmmoBag { get; set; }

    [Saved] public ClipPlayer? m_AmmoBagPoof { get; set; }

    [Saved] public SwipeDetector? m_SwipeDetector { get; set; }

    [Saved] public AudioClip? m_KickAmmoSFX { get; set; }

    [Saved] public AudioClip? m_TargetImpactSFX { get; set; }

    public event Action? OnCatapultStarted;

    /// <summary>
    /// Raised on the hit that reaches the required number, before the obstacle has finished
    /// reacting; OnCatapultCompleted follows after the reaction.
    /// </summary>
    public event Action? OnCatapultSuccess;

    /// <summary>
    /// Also raised straight from Init when there is no skin or obstacle, so listeners must be
    /// attached before Init is called.
    /// </summary>
    public event Action? OnCatapultCompleted;

    public bool TouchesEnabled => m_EnableTouches;

    public int NbSuccessfulHits => m_NbSuccessfulHits;

    /// <summary>The shots that are flying or bursting now.</summary>
    public IReadOnlyList<CatapultAmmo> AmmoInFlight => m_AmmoInFlight;

    /// <summary>
    /// At least one hit is needed: a missing skin or a skin that says 0 gives 1, so the play can't
    /// count as complete before a shot has landed.
    /// </summary>
    private int NbHitsRequired => Math.Max(1, m_CatapultSkin?.NbHitsRequired ?? 1);

    /// <summary>Takes the obstacle's data; called by the microgame before the controller's first frame.</summary>
    public void Init(ObstacleMicrogameState? microgameState, CatapultSkinComponent? catapultSkin, MovingDropTarget? movingTarget)
    {
        (m_CatapultSkin, m_MicrogameState, m_MovingTarget) = (catapultSkin, microgameState, movingTarget);
        OnCatapultStarted?.Invoke();
        if (movingTarget.Exists() && m_Ammo.Exists())
        {
            // Set on the loaded ammo, from which OnKickTimerDone hands it on to each shot together
            // with the target.
            m_Ammo.TargetIsMoving = true;
            movingTarget.OnTargetCollision = OnMovingTargetCollision;
        }

        if (catapultSkin is null || microgameState?.ObstacleContext is not { } context)
        {
            // Without a skin or an obstacle there is nothing to shoot at, so the play ends here,
            // inside the caller's own call to Init.
            OnCatapultCompleted?.Invoke();
            return;
        }

        m_Zibbet = context.CurrentZibbet.OrNull();
        if (m_Zibbet.Exists())
        {
            CharacterUtils.FindTransformContainingName(BT_BACK_LEG, m_Zibbet.Transform, ref m_ZibbetLeg);
            m_ZibbetLegRest = m_ZibbetLeg?.LocalPosition ?? Vector3.Zero;
        }

        if (!catapultSkin.TargetAnchor.Exists())
        {
            Detolvo.LogWarning("Target anchor for catapult state is unassigned.");
            return;
        }

        if (m_Ammo.Exists())
        {
            m_Ammo.Target = catapultSkin.TargetAnchor.SceneObject;
        }
    }

    /// <summary>A swipe reported by the detector: only one up and to the right kicks.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        // Two kinds of report arrive here, told apart by the argument's type: a direction from
        // this controller's own detector, and a hit state from a piece of ammo. Other reports are
        // ignored.
        if (args is Vector3 swipe && subject == m_SwipeDetector)
        {
            OnSwipe(swipe);
        }
        else if (args is CatapultAmmo.eHitState state && subject is CatapultAmmo ammo)
        {
            OnAmmoReport(ammo, state);
        }
    }

    /// <summary>Turns the holder towards a point; a point behind the character is not aimed at.</summary>
    public void UpdateCatapultAngle(Vector3 point)
    {
        if (!m_AmmoContainer.Exists())
        {
            return;
        }

        var towards = new Vector2(point.X - m_AmmoContainer.Position.X, point.Y - m_AmmoContainer.Position.Y);
        // A point practically on the holder has no direction; zero stands in for it and falls into
        // the straight-up case below, giving 90 degrees.
        var direction = towards.Length() <= ZeroLength ? Vector2.Zero : Vector2.Normalize(towards);
        if (direction.X < 0f)
        {
            return;
        }

        // An X of 0 would divide by zero, so it takes the maximum angle directly. Otherwise an
        // offset of (1, 1) gives atan(1) = 45 degrees, and one below the holder gives a negative
        // angle, which RefreshZibbetLeg treats as 0.
        var angle = direction.X == 0f ? MAX_AIM_ANGLE : MathF.Atan(direction.Y / direction.X) * (180f / MathF.PI);
        var turn = m_Zibbet?.Transform.LocalEulerAngles ?? Vector3.Zero;
        // X and Y follow the character's own turn; only Z carries the aim, negated, so 45 degrees
        // is stored as -45.
        m_AmmoContainer.LocalEulerAngles = new Vector3(turn.X, turn.Y, -angle);
        RefreshZibbetLeg(angle);
    }

    /// <summary>Draws the hind leg up and in as the aim rises, from its rest pose.</summary>
    public void RefreshZibbetLeg(float angle)
    {
        if (!m_ZibbetLeg.Exists())
        {
            return;
        }

        // Share of the full aim, from 0 to 1. At 45 degrees it is 0.5, so the leg's Z becomes 360
        // - 48 * 0.5 = 336 and its height drops by 12.75 from rest; at 0 the leg is back at 360
        // and its rest height.
        var t = Maths.Clamp01(Math.Clamp(angle, 0f, MAX_AIM_ANGLE) / MAX_AIM_ANGLE);
        var euler = m_ZibbetLeg.LocalEulerAngles;
        m_ZibbetLeg.LocalEulerAngles = euler with { Z = ZIBBET_LEG_MAX_ANGLE - (ZIBBET_LEG_MAX_ANGLE - ZIBBET_LEG_MIN_ANGLE) * t };
        m_ZibbetLeg.LocalPosition = m_ZibbetLegRest with { Y = m_ZibbetLegRest.Y + (ZIBBET_LEG_MAX_Y - ZIBBET_LEG_MIN_Y) * t };
    }

    /// <summary>
    /// Relies on Init having found the character. The holder is parented first, since ResetGame
    /// then places it by local offset, and the flip comes once both are in place.
    /// </summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GenericFunctions.InitializeHint(eMicrogame.CATAPULT, m_Hint, OnHintStarted, null, OnHintTimerDone);
        if (m_Zibbet.Exists() && m_AmmoContainer.Exists())
        {
            m_AmmoContainer.SetParent(m_Zibbet.Transform, keepWorldPose: false);
        }

        m_Ammo.OrNull()?.RegisterObserver(this);
        if (m_SwipeDetector.Exists())
        {
            var place = m_SwipeDetector.Transform.Position;
            // Lines the detector up with the character's X before it is initialized; without a
            // character it stays where it is.
            m_SwipeDetector.Transform.Position = place with { X = m_Zibbet?.Transform.Position.X ?? place.X };
            m_SwipeDetector.RegisterObserver(this);
            m_SwipeDetector.Initialize();
        }

        ResetGame();
        FlipZibbet();
        StartHint(true);
        if (m_Zibbet.Exists())
        {
            m_Zibbet.IdleBehaviour = new InGameReadyBehaviour();
            m_Zibbet.ChangeBehaviour(new CatapultStartAimingBehaviour());
        }

        m_KickTimer.OnDone = OnKickTimerDone;
        // The configured lock time replaces the default from here on, and each accepted swipe
        // starts the touch timer with it.
        m_TouchDisabledTime = ConfigurationManager.Instance.GetFloatValue(KEY_MINIMUM_TOUCH_DISABLED_TIME, DEFAULT_MINIMUM_TOUCH_DISABLED_TIME);
        m_EnableTouchTimer.OnDone = () => m_EnableTouches = true;
        SetUpBag();
    }

    /// <summary>
    /// The kick timer goes first, so a shot due in the same frame as the end of the touch lock
    /// leaves before touches open again.
    /// </summary>
    protected override void OnFrame()
    {
        m_KickTimer.Update();
        m_EnableTouchTimer.Update();
        m_BagAppearTimer.Update();
    }

    /// <summary>
    /// Undoes what the play did to the character: the second flip restores the scale that
    /// OnFirstFrame mirrored. The holder is destroyed only while it is still the character's child;
    /// after a win OnDone has already moved it to the obstacle.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        FlipZibbet();
        m_Ammo.OrNull()?.UnregisterObserver(this);
        m_SwipeDetector.OrNull()?.UnregisterObserver(this);
        m_KickTimer.OnDone = null;
        HideBag();

        // Left before the end, the holder would stay on the character for good.
        if (m_AmmoContainer.Exists() && m_Zibbet.Exists() && m_AmmoContainer.Parent == m_Zibbet.Transform)
        {
            Destroy(m_AmmoContainer.SceneObject);
        }
    }

    private void OnSwipe(Vector3 swipe)
    {
        if (!m_EnableTouches)
        {
            return;
        }

        // Depth is dropped so that both the aim and the shot stay in the plane of the screen.
        m_KickDirection = swipe with { Z = 0f };
        // Both parts must be above 0, so a purely sideways or purely vertical swipe does nothing
        // and leaves touches enabled.
        if (!(swipe.X > 0f && swipe.Y > 0f))
        {
            return;
        }

        // Adding the holder's position makes a point that UpdateCatapultAngle subtracts again,
        // leaving the swipe itself: (3, 4) aims at about 53 degrees.
        UpdateCatapultAngle((m_AmmoContainer?.Position ?? Vector3.Zero) + m_KickDirection);
        // The aim has just drawn the leg up; it goes back to rest before the firing behaviour
        // takes over.
        RefreshZibbetLeg(0f);
        m_Hint.OrNull()?.StopHint();
        m_KickTimer.Start(KICK_DELAY);
        m_Zibbet.OrNull()?.ChangeBehaviour(new CatapultFireBehaviour());
        m_EnableTouches = false;
        m_EnableTouchTimer.Start(m_TouchDisabledTime);
    }

    private void OnKickTimerDone()
    {
        if (!m_Ammo.Exists())
        {
            return;
        }

        var copy = (SceneObject)Instantiate(m_Ammo.SceneObject);
        // With no microgame state the overlay is assumed to be in use.
        if (m_MicrogameState?.UseMicrogameOverlay ?? true)
        {
            OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).AddLayerItem(copy);
        }

        // The loaded ammo rides on the player, who already stands in front of the overlay: the copy takes its place as it is.
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        (copy.Transform.Position, copy.Transform.LocalScale) = (m_Ammo.Transform.Position, Vector3.One);

        // The shot takes the loaded ammo's place: the holder looks empty until the catapult is reset.
        m_Ammo.ShowLoaded(false);
        var shot = copy.GetComponent<CatapultAmmo>()!;
        shot.NewParentOnHit = m_MicrogameState?.ObstacleContext?.Transform;
        (shot.Target, shot.TargetIsMoving) = (m_Ammo.Target, m_Ammo.TargetIsMoving);
        // Registered and listed before Fire, so that a report or a moving target's collision finds
        // the shot already known.
        shot.RegisterObserver(this);
        m_AmmoInFlight.Add(shot);
        shot.Fire(m_KickDirection);
        AudioManager.Instance?.PlaySFX(m_KickAmmoSFX);
    }

    private void OnMovingTargetCollision(DynamicDropTarget target, SceneObject collisionObject)
    {
        // Loops over a copy, because a shot that reports during the call can reach DropShot, which
        // removes it from the list; changing a list while looping over it throws.
        foreach (var shot in m_AmmoInFlight.ToList())
        {
            shot.OrNull()?.OnTargetCollision(target, collisionObject);
        }
    }

    private void OnAmmoReport(CatapultAmmo ammo, CatapultAmmo.eHitState state)
    {
        switch (state)
        {
            // The hit counts as soon as it lands; the shot itself stays until its burst has played
            // and HIT_POST_ANIMATION arrives.
            case CatapultAmmo.eHitState.HIT_PRE_ANIMATION:
                OnHit();
                break;
            case CatapultAmmo.eHitState.HIT_POST_ANIMATION:
                DropShot(ammo);
                // After the deciding hit the catapult is not loaded again and stays as the last
                // kick left it.
                if (m_NbSuccessfulHits < NbHitsRequired)
                {
                    ResetGame();
                }

                break;
            case CatapultAmmo.eHitState.MISS:
                DropShot(ammo);
                ResetGame();
                break;
        }
    }

    private void OnHit()
    {
        AudioManager.Instance?.PlaySFX(m_TargetImpactSFX);
        // A hit ends the touch lock early. The flag is set here as well, since the timer's own
        // handler is what would otherwise have set it.
        if (m_EnableTouchTimer.IsStarted)
        {
            m_EnableTouchTimer.Stop();
            m_EnableTouches = true;
        }

        m_NbSuccessfulHits++;
        // Equality lets success be raised once only: with 3 hits required, a further shot that
        // lands makes it 4 and passes by.
        if (m_NbSuccessfulHits == NbHitsRequired)
        {
            OnCatapultSuccess?.Invoke();
        }

        if (m_CatapultSkin?.ShakeAnimation is { } shake && shake.Exists())
        {
            // Shakes while hits are still missing; with 3 required, the first two turn it on and
            // the third turns it off.
            shake.IsShaking = m_NbSuccessfulHits < NbHitsRequired;
        }

        if (m_CatapultSkin is { } skin)
        {
            // Completion is checked from the callback, so the play goes on until the skin reports
            // its reaction done; without a skin the check runs at once.
            skin.GoToNextObstacleVisualState(OnObstacleHitReactionDone);
        }
        else
        {
            OnObstacleHitReactionDone();
        }
    }

    private void OnObstacleHitReactionDone()
    {
        CheckGameCompletionState();
        m_MovingTarget.OrNull()?.OnTargetHit(m_NbSuccessfulHits, NbHitsRequired, playAnimation: false);
    }

    private void CheckGameCompletionState()
    {
        if (m_NbSuccessfulHits >= NbHitsRequired)
        {
            // The character and holder are settled before the event, whose listener ends the
            // microgame.
            OnDone();
            OnCatapultCompleted?.Invoke();
        }
    }

    private void OnDone()
    {
        // A kick still under way plays out before the character settles into it.
        if (m_Zibbet.Exists())
        {
            m_Zibbet.IdleBehaviour = new InGameIdleBehaviour();
        }

        if (m_AmmoContainer.Exists() && m_MicrogameState?.ObstacleContext is { } context)
        {
            // Handing the holder to the obstacle, in place, also keeps OnDestroy from destroying
            // it, as its parent is no longer the character.
            m_AmmoContainer.SetParent(context.Transform, keepWorldPose: true);
            m_AmmoContainer.LocalRotation = Quaternion.Identity;
        }
    }

    private void DropShot(CatapultAmmo ammo)
    {
        // The one way out for a shot: it leaves the list and stops reporting before its object is
        // destroyed.
        m_AmmoInFlight.Remove(ammo);
        ammo.UnregisterObserver(this);
        Destroy(ammo.SceneObject);
    }

    /// <summary>The hand shows the flick from the holder towards the target.</summary>
    private void StartHint(bool immediate)
    {
        if (!m_Hint.Exists())
        {
            return;
        }

        // A moving obstacle is pointed at through its moving target, a still one through the
        // skin's anchor; either may be null.
        var target = m_CatapultSkin is { IsMovingObstacle: true } ? m_MovingTarget?.Transform : m_CatapultSkin?.TargetAnchor;
        m_Hint.StartHint(new Dictionary<string, object?>
        {
            [FlickHandHint.PARAM_ORIGIN] = m_AmmoContainer,
            [FlickHandHint.PARAM_TARGET] = target,
            [FlickHandHint.PARAM_IMMEDIATE] = immediate,
        });
    }

    private void OnHintStarted() => NotifyObservers(VoiceoverEventHandler.BuildParameters(BaseMicrogame.EVENT_MICROGAME_HINT));

    private void OnHintTimerDone() => ResetGame();

    /// <summary>
    /// Brings back the ready state at the start, after a miss, after a hit that wasn't the last and
    /// when the hint's timer ends. Touches open at once, even if the touch timer is still running.
    /// </summary>
    private void ResetGame()
    {
        m_Zibbet.OrNull()?.ChangeBehaviour(new CatapultStartAimingBehaviour());
        if (m_AmmoContainer.Exists())
        {
            m_AmmoContainer.LocalRotation = Quaternion.Identity;
            m_AmmoContainer.LocalPosition = m_AmmoContainerInitialOffset;
        }

        if (m_Ammo.Exists())
        {
            m_Ammo.Reset();
            // Placed after Reset, so the offset has the last word on where the loaded ammo sits.
            m_Ammo.Transform.LocalPosition = m_AmmoInitialOffset;
        }

        m_EnableTouches = true;
        RefreshZibbetLeg(0f);
    }

    /// <summary>Turns the character and the holder round, so that the hind legs face the target; run again, it turns them back.</summary>
    private void FlipZibbet()
    {
        foreach (var mirrored in new[] { m_Zibbet?.Transform, m_AmmoContainer })
        {
            if (mirrored.Exists())
            {
                var scale = mirrored.LocalScale;
                // Negating the X scale is its own inverse, 1 to -1 and back to 1, so calls must
                // come in pairs: one in OnFirstFrame, one in OnDestroy.
                mirrored.LocalScale = scale with { X = -scale.X };
            }
        }
    }
}
