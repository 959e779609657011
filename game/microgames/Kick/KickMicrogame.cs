/*
 * Runs a tap-driven kicking game around one obstacle and one kicker, both looked up through the
 * current obstacle context. Initialize takes the obstacle from the kick skin, and BeginMicrogame
 * walks the kicker into place, where ReadyToKick opens m_CanKick. Each accepted tap goes through
 * Kick, CheckSuccess and UpdateObstacleState; a finished round closes m_CanKick until
 * OnObstacleUpdated has brought the kicker back into place. After the last round a sliding
 * obstacle (MoveOnKick) drops to its final place and then ends the game, while a standing one ends
 * it inside CheckSuccess.
 */
using System.Collections;
using Tolvo.Audio;
using Tolvo.TouchInput;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Kicking an obstacle out of the way: every tap is a kick, a round of kicks breaks it one look further, and the last round beats it.</summary>
public class KickMicrogame : BaseMicrogame
{
    public const float OBSTACLE_MOVE_TIME = 0.25f;
    public const float ZIBBET_FLIP_THRESHOLD = 5f;
    public const float KICK_SPEED = 3f;
    public const float KICK_IMPACT_DELAY = 0.06f;
    public const float PUNCH_AMOUNT = 25f;
    public const float PUNCH_TIME = 0.2f;
    public const float HINT_DELAY = 3f;
    public const float DROP_EFFECT_TRIGGER_DISTANCE = 25f;
    public const float DROP_TIME = 1f;
    public const float OVERLAY_DEPTH = -50f;

    /// <summary>Where the impact and the hit particle show, from the kicker.</summary>
    public static Vector3 IMPACT_OFFSET = new(50f, 50f, -10f);

    protected KickSkinComponent? m_KickSkin;
    /// <summary>
    /// World distance along X that one round slides the obstacle; it is signed, so a target to the
    /// left gives a negative step, and it stays 0 for a standing obstacle.
    /// </summary>
    protected float m_KickTravelDistance;
    /// <summary>
    /// Counts kicks in the current round only: CheckSuccess sets it back to 0 when the round is
    /// complete.
    /// </summary>
    protected int m_NumberOfKicks;
    protected int m_NumberOfRounds;
    protected bool m_RoundSuccess;
    protected bool m_GameSuccess;
    /// <summary>
    /// Gate for taps: opened by ReadyToKick and closed by the kick that completes a round, so taps
    /// during the slide and the kicker's run are ignored.
    /// </summary>
    protected bool m_CanKick;
    protected bool m_HasMoved;
    protected bool m_DropFXPlayed;
    protected StoppableRoutine? m_HintRoutine;
    protected Vector3 m_InitialImpactScale = Vector3.One;
    private bool m_IsFirstTime;

    /// <summary>The burst at the foot of each kick.</summary>
    [Saved] public ClipPlayer? m_ImpactAnimation { get; set; }

    public int KicksInRound => m_NumberOfKicks;

    public int RoundsDone => m_NumberOfRounds;

    public bool CanKick => m_CanKick;

    /// <summary>
    /// Looked up again at each use instead of being cached, so callers must handle null every time.
    /// </summary>
    private KickableObstacle? Obstacle => m_KickSkin?.KickableObstacle.OrNull();

    private Zibbet? Kicker => ObstacleContext?.CurrentZibbet.OrNull();

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Read before the base announces the intro, whose voiceover clears the first-time flag.
        m_IsFirstTime = CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.KICK);
        base.Initialize(onMicrogameEnded, parameters);
        m_KickSkin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.KICK) as KickSkinComponent;
        if (m_KickSkin is null || Obstacle is not { } obstacle)
        {
            // Obstacle is null on this path, so EndMicrogame goes on to the base and the game
            // really finishes.
            EndMicrogame();
            return;
        }

        obstacle.TouchBegan += ItemOnTouchBegan;
        if (m_KickSkin.StartPositionTransform.Exists())
        {
            obstacle.Transform.Position = m_KickSkin.StartPositionTransform.Position;
        }

        if (obstacle.GetComponentInChildren<BoxCollider>(includeInactive: true) is { } box)
        {
            box.Enabled = true;
        }

        // Must come after the obstacle has been put at its start position, since the step is
        // measured from there. A target 600 units away with 3 rounds gives 200 per round.
        m_KickTravelDistance = m_KickSkin.MoveOnKick && m_KickSkin.TargetTransform.Exists()
            ? (m_KickSkin.TargetTransform.Position.X - obstacle.Transform.Position.X) / m_KickSkin.NumberOfRounds
            : 0f;
        // Kept because KickBehaviour overwrites the clip's scale at every kick and needs the
        // untouched value to multiply.
        m_InitialImpactScale = m_ImpactAnimation.Exists() ? m_ImpactAnimation.Transform.LocalScale : Vector3.One;
        GenericFunctions.InitializeHint(eMicrogame.KICK, m_KickSkin.Hint, OnHintStarted);
        BeginMicrogame();
    }

    /// <summary>Starts a kick's show by itself, for a clip event of the template.</summary>
    public void HandleKick() => this.StartStoppableRoutine(KickBehaviour());

    /// <summary>The end of a sliding obstacle comes when it has landed; a standing one has ended at its last kick.</summary>
    public override void EndMicrogame()
    {
        if (Kicker is { } kicker)
        {
            kicker.ChangeBehaviour(new InGameIdleBehaviour());
        }

        FaceZibbetForward();
        StopMicrogameTimer();
        // Without anything to kick nothing else would ever end the microgame.
        if (Obstacle is null || m_KickSkin!.MoveOnKick)
        {
            // Reached with a null skin only when Obstacle is null too, as the obstacle comes from
            // the skin; the condition's order relies on that.
            base.EndMicrogame();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Obstacle is { } obstacle)
        {
            // Drops every handler on the obstacle's delegate, not just the one this game added.
            obstacle.TouchBegan = null;
        }
    }

    private void BeginMicrogame()
    {
        ShowOverlay(OVERLAY_DEPTH, [SceneObject, ObstacleContext?.SceneObject, Kicker?.SceneObject]);
        if (m_IsFirstTime)
        {
            PlayHint();
        }
        else
        {
            StopHint();
        }

        // If the kicker already stands in place, the next call reaches ReadyToKick at once, which
        // replaces this delay with a fresh one.
        m_HintRoutine = this.StartStoppableRoutine(DelayedHint());
        UpdateZibbetPosition(ReadyToKick);
        StartMicrogameTimer();
    }

    private void PlayHint() => m_KickSkin?.Hint.OrNull()?.StartHint();

    private void StopHint()
    {
        // Stops both a hint still waiting for its delay and one already showing.
        m_HintRoutine?.Stop();
        m_HintRoutine = null;
        m_KickSkin?.Hint.OrNull()?.StopHint();
    }

    private void RestartHintDelay()
    {
        // Only the wait starts over; a hint already on screen is left alone.
        m_HintRoutine?.Stop();
        m_HintRoutine = this.StartStoppableRoutine(DelayedHint());
    }

    private IEnumerator DelayedHint()
    {
        yield return new WaitSeconds(HINT_DELAY);
        PlayHint();
    }

    /// <summary>The kicker runs to stand with its back just left of the obstacle, unless it is there already.</summary>
    private void UpdateZibbetPosition(Action onPositionReached)
    {
        if (Kicker is not { } kicker || Obstacle is not { } obstacle)
        {
            onPositionReached();
            return;
        }

        // With a fixed distance of 50 and the obstacle at X 400, the place is 350. A kicker at 347
        // is within the threshold of 5 and stays; one at 340 runs.
        var place = obstacle.Transform.Position.X - obstacle.GetKickDistance();
        var position = kicker.Transform.Position;
        if (MathF.Abs(position.X - place) > ZIBBET_FLIP_THRESHOLD)
        {
            FaceZibbetForward();
            kicker.MoveToPosition(position with { X = place }, onPositionReached, false);
            m_HasMoved = true;
        }
        else
        {
            onPositionReached();
        }
    }

    private void ReadyToKick()
    {
        FaceZibbetBackward();
        m_CanKick = true;
        // Only a kicker that has just run needs its ready and aiming behaviours set; the flag is
        // then cleared so that the next call without a run skips this.
        if (m_HasMoved && Kicker is { } kicker)
        {
            kicker.IdleBehaviour = new InGameReadyBehaviour();
            kicker.ChangeBehaviour(new CatapultStartAimingBehaviour());
            m_HasMoved = false;
        }

        RestartHintDelay();
    }

    private void ItemOnTouchBegan(TouchEvent evt, TouchableObstacle obstacle)
    {
        if (m_CanKick)
        {
            Kick();
        }
    }

    private void Kick()
    {
        m_NumberOfKicks++;
        // Has to precede CheckSuccess, which may start a new hint delay that this call would
        // otherwise cancel.
        StopHint();
        CheckSuccess();
        this.StartStoppableRoutine(KickBehaviour());
    }

    private void CheckSuccess()
    {
        // Judges this kick alone. With 3 kicks per round and 2 rounds, kicks 1 and 2 leave it
        // false, kick 3 completes round one and resets the count, and the sixth kick overall also
        // sets m_GameSuccess.
        m_RoundSuccess = m_NumberOfKicks == m_KickSkin!.NumberOfKicksPerRound;
        if (m_RoundSuccess)
        {
            m_CanKick = false;
            m_NumberOfRounds++;
            m_GameSuccess = m_NumberOfRounds == m_KickSkin.NumberOfRounds;
            m_NumberOfKicks = 0;
            if (m_GameSuccess)
            {
                Obstacle!.TouchBegan -= ItemOnTouchBegan;
                if (!m_KickSkin.MoveOnKick)
                {
                    FaceZibbetForward();
                    Kicker?.PlayIdleBehaviour(new InGameIdleBehaviour());
                    // Calls the base directly because this class's own EndMicrogame skips it for a
                    // standing obstacle. UpdateObstacleState still runs afterwards, so the
                    // obstacle shows its last state.
                    base.EndMicrogame();
                }
            }
        }

        UpdateObstacleState();
    }

    private void UpdateObstacleState()
    {
        var obstacle = Obstacle!;
        if (m_RoundSuccess)
        {
            obstacle.NextState();
            if (m_KickSkin!.MoveOnKick)
            {
                // The last round's slide leads on to the drop; earlier ones send the kicker after
                // the obstacle.
                obstacle.Transform.MoveBy(new Vector3(m_KickTravelDistance, 0f, 0f), OBSTACLE_MOVE_TIME).Eased(Ease.InOutQuad)
                    .WhenDone(m_GameSuccess ? OnMicrogameSuccess : OnObstacleUpdated);
            }
            else
            {
                // Waits as long as a slide would take. After the last round the callback does
                // nothing, since m_GameSuccess is set.
                this.StartStoppableRoutine(GenericFunctions.DelayedCallback(OBSTACLE_MOVE_TIME, OnObstacleUpdated));
            }
        }
        else
        {
            RestartHintDelay();
            this.StartStoppableRoutine(HitParticle());
        }

        obstacle.Transform.PunchPosition(new Vector3(PUNCH_AMOUNT, 0f, 0f), PUNCH_TIME, 10, 1f);
    }

    private void OnObstacleUpdated()
    {
        if (!m_GameSuccess)
        {
            UpdateZibbetPosition(ReadyToKick);
        }
    }

    private IEnumerator KickBehaviour()
    {
        if (Kicker is not { } kicker || Obstacle is not { } obstacle)
        {
            yield break;
        }

        if (kicker.CharacterBehaviour != kicker.IdleBehaviour)
        {
            kicker.PlayIdleBehaviour();
        }

        yield return null;
        kicker.ChangeBehaviour(new CatapultFireBehaviour(KICK_SPEED));
        obstacle.PlaySingleKickSFX();
        if (!m_ImpactAnimation.Exists())
        {
            yield break;
        }

        yield return new WaitSeconds(KICK_IMPACT_DELAY);
        var impact = m_ImpactAnimation;
        // Scales from the stored size, so repeated kicks don't compound. On a kick that ends a
        // round, NextState has already run, so the effect size is that of the state now current.
        impact.Transform.LocalScale = m_InitialImpactScale * obstacle.CurrentEffectScale;
        impact.Transform.Position = kicker.Transform.Position + IMPACT_OFFSET;
        impact.SceneObject.SetActive(true);
        impact.Rewind();
        impact.Play();
    }

    private IEnumerator HitParticle()
    {
        if (Obstacle?.SmallHitParticle.OrNull() is not { } particle || Kicker is not { } kicker)
        {
            yield break;
        }

        // Each kick gets its own copy, so quick kicks can overlap; the copy is destroyed once the
        // emitter's duration has passed.
        var copy = (SceneObject)Instantiate(particle.SceneObject);
        copy.Transform.SetParent(Obstacle.Transform, keepWorldPose: false);
        copy.Transform.Position = kicker.Transform.Position + IMPACT_OFFSET;
        copy.SetActive(true);
        var emitter = copy.GetComponent<ParticleEmitter>()!;
        emitter.Play();
        yield return new WaitSeconds(emitter.Duration);
        Destroy(copy);
    }

    private void OnMicrogameSuccess()
    {
        StopHint();
        if (m_KickSkin!.MoveOnKick)
        {
            DropToTarget();
        }
        else
        {
            EndMicrogame();
        }
    }

    /// <summary>The beaten obstacle bounces down onto its final place; without one there is no drop, and the end comes now.</summary>
    private void DropToTarget()
    {
        var skin = m_KickSkin!;
        if (!skin.FinalPositionTransform.Exists() || Obstacle is not { } obstacle)
        {
            EndMicrogame();
            return;
        }

        skin.ObstacleShadow.OrNull()?.FadeShadow(0f);
        var final = skin.FinalPositionTransform.Position;
        // Depth is set at once, leaving the tween to change only X and Y.
        obstacle.Transform.Position = obstacle.Transform.Position with { Z = final.Z };
        var drop = obstacle.Transform.MoveAlong([final], DROP_TIME).Eased(Ease.OutBounce).WhenDone(EndMicrogame);
        if (skin.DropEffectAnim.Exists() || skin.DropEffectParticle.Exists())
        {
            drop.WhenUpdated(OnDropUpdate);
        }

        AudioManager.Instance?.PlaySFX(skin.DropToTargetSFX);
    }

    private void OnDropUpdate()
    {
        var skin = m_KickSkin!;
        // The bounce can come near the ground several times, so the flag limits the effects to the
        // first. With the final Y at -200, a height of -170 is too far and -180 triggers them.
        if (m_DropFXPlayed || Obstacle is not { } obstacle
            || MathF.Abs(obstacle.Transform.Position.Y - skin.FinalPositionTransform!.Position.Y) >= DROP_EFFECT_TRIGGER_DISTANCE)
        {
            return;
        }

        m_DropFXPlayed = true;
        skin.DropEffectAnim.OrNull()?.Play();
        skin.DropEffectParticle.OrNull()?.Play();
    }

    /// <summary>The first hint of a round plays without a voice; later ones come with the hint line.</summary>
    private void OnHintStarted()
    {
        // What matters is a kick in the current round, not how many hints have played: until the
        // round's first kick, every hint stays silent.
        if (m_NumberOfKicks > 0)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_HINT));
        }
    }

    private void FaceZibbetForward() => Face(1f);

    private void FaceZibbetBackward() => Face(-1f);

    private void Face(float sign)
    {
        if (Kicker is { } kicker)
        {
            // Uses the width's magnitude, so facing the same way twice doesn't flip back: 1.2 with
            // sign -1 gives -1.2, and again -1.2.
            var scale = kicker.Transform.LocalScale;
            kicker.Transform.LocalScale = scale with { X = sign * MathF.Abs(scale.X) };
        }
    }
}
