/*
 * Runs a repair minigame in which loose pieces are dragged onto their outlines, with the pieces,
 * anchors and drag limits supplied by the RepairMicrogameState. Initialize hooks the pieces' touch
 * callbacks and raises the container; BeginMicrogame then starts the clock. Touches are tracked
 * per finger in m_TouchEntries, from pick-up through moves to release, when the piece snaps to its
 * target or back. Each snap to a target checks whether every piece is in. If so, the callbacks are
 * dropped and the container moves to the drop anchor, then the final anchor, before EndMicrogame.
 * A missing anchor or container skips its move but not the steps after it.
 */
using Tolvo.Audio;
using Tolvo.TouchInput;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Mending a broken thing: it floats up, and the child drags each loose piece onto its outline while the crest glows.</summary>
public class RepairMicrogame : BaseMicrogame, IReadsAhead
{
    public const string CREST_ANIMATION_PATH = CrestMagic.CREST_ANIMATION_PATH;
    /// <summary>
    /// Shared by ReadAhead and InitializeCrestAnim, so the ramp read early is the one the crest is
    /// created with.
    /// </summary>
    public const string CREST_RAMP_PATH = "ColorRamps/Aura/RampRepair";
    public const string CREST_ANIMATION_CLIP_NAME = CrestMagic.CREST_ANIMATION_CLIP_NAME;
    public const string CREST_TRANSFORM_NAME = "Crest";
    public const float MOVE_UP_TIME = 1.5f;
    /// <summary>
    /// Used for the drop and again for the move to the final anchor, so with both anchors present
    /// the ending takes 0.75 + 0.75 = 1.5.
    /// </summary>
    public const float MOVE_DOWN_TIME = 0.75f;
    public const float PIECE_SHAKE_DELAY_DEFAULT = 2f;
    public const float PUNCH_AMOUNT = 50f;
    public const float PUNCH_TIME = 0.5f;
    public const string PIECE_SHAKE_DELAY_KEY = "Microgame_Repair_DelayBetweenShakes";
    public const float OVERLAY_DEPTH = -50f;

    protected RepairMicrogameState? m_RepairState;
    protected CrestMagic? m_CrestMagic;
    /// <summary>
    /// Advances only through OnFrame. It is started in Initialize and started again after each
    /// wiggle.
    /// </summary>
    protected readonly Timer m_PieceShakeTimer = new() { IsHandlingPauseManager = true };
    /// <summary>
    /// Null until the first wiggle; after that it is left out of the next draw when another piece
    /// can be chosen.
    /// </summary>
    protected DragToTargetItem? m_LastPieceShook;
    /// <summary>
    /// Keyed by finger id, so several fingers can each drag a piece of their own. An entry lives
    /// from the touch that picks a piece up until that finger's release.
    /// </summary>
    protected readonly Dictionary<int, RepairTouchEntry> m_TouchEntries = [];

    /// <summary>The finger that holds a piece, and where it was at its last move.</summary>
    public readonly record struct RepairTouchEntry(int ItemID, Vector2 Position)
    {
        /// <summary>
        /// Equal to the default value of the struct. Records compare by value, so an entry counts
        /// as empty only when both its id and its position are zero.
        /// </summary>
        public static readonly RepairTouchEntry Empty = new(0, Vector2.Zero);
    }

    /// <summary>Played where a piece lands.</summary>
    [Saved] public ClipPlayer? m_PiecePlacedAnimation { get; set; }

    [Saved] public AudioClip? m_MagicPowerSFXStart { get; set; }

    [Saved] public AudioClip? m_MagicPowerSFXLoop { get; set; }

    [Saved] public AudioClip? m_MagicPowerSFXEnd { get; set; }

    /// <summary>A piece is picked up.</summary>
    [Saved] public AudioClip? m_SnapFingerSFX { get; set; }

    /// <summary>A piece fits into its place.</summary>
    [Saved] public AudioClip? m_SnapObjectSFX { get; set; }

    [Saved] public AudioClip? m_RepairCompleteSFX { get; set; }

    /// <summary>
    /// Empty while there is no state, so the loops and searches over it do nothing when Initialize
    /// was never run or left early.
    /// </summary>
    private List<DragToTargetItem> Pieces => m_RepairState?.Items ?? [];

    /// <summary>
    /// Looked up afresh at each use and null without an obstacle context or a current character, so
    /// callers must allow for its absence.
    /// </summary>
    private Zibbet? Mender => ObstacleContext?.CurrentZibbet.OrNull();

    /// <summary>Reads the crest's shimmer, which the play makes as it begins.</summary>
    public void ReadAhead() => CrestMagic.ReadAhead(CREST_RAMP_PATH);

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        // Without the right kind of state nothing is hooked, raised or timed. Later calls then
        // find an empty piece list and a null crest.
        if (MicrogameState is not RepairMicrogameState state)
        {
            return;
        }

        m_RepairState = state;
        foreach (var piece in Pieces)
        {
            piece.TouchBegan += ItemOnTouchBegan;
            piece.TouchMoved += ItemOnTouchMoved;
            piece.TouchEnded += ItemOnTouchEnded;
            piece.SetInitialPosition();
        }

        InitializeCrestAnim(Mender);
        // Must come before the container is raised: with no anchor to move to, BeginMicrogame runs
        // at once and already plays this hint.
        GenericFunctions.InitializeHint(eMicrogame.TELEKINESIS, state.Hint, OnHintStarted);
        MoveObjectToRepairAnchor();
        var delay = ConfigurationManager.Instance.GetFloatValue(PIECE_SHAKE_DELAY_KEY, PIECE_SHAKE_DELAY_DEFAULT);
        m_PieceShakeTimer.OnDone = OnPieceShakeTimerDone;
        // The delay counts from here and not from the end of the rise. With the defaults, 2
        // against a rise of 1.5, the first wiggle comes about 0.5 after play begins.
        m_PieceShakeTimer.Start(delay);
        m_TouchEntries.Clear();
    }

    /// <summary>Prepares the crest's glow, tinted for mending and hidden until a piece is held.</summary>
    public void InitializeCrestAnim(Character? character)
    {
        // Drops the crest of an earlier call first, so that calling this again does not leave two
        // behind.
        m_CrestMagic?.Destroy();
        m_CrestMagic = CrestMagic.Create(character, CREST_TRANSFORM_NAME, CREST_RAMP_PATH);
    }

    /// <summary>The outlines fade in while the broken thing rises to where it is mended; play begins when it is there.</summary>
    public void MoveObjectToRepairAnchor()
    {
        foreach (var piece in Pieces)
        {
            piece.FadeInTargetHint(MOVE_UP_TIME);
        }

        if (m_RepairState?.RepairAnchor.OrNull() is { } anchor && m_RepairState.ChariotAssetContainer.OrNull() is { } container)
        {
            container.Transform.MoveTo(anchor.Position, MOVE_UP_TIME).Eased(Ease.OutBack).WhenDone(BeginMicrogame);
        }
        else
        {
            BeginMicrogame();
        }
    }

    /// <summary>
    /// Reached when the rise ends, or directly when there is nothing to raise. The clock starts
    /// only here, so the rise takes no playing time.
    /// </summary>
    public void BeginMicrogame()
    {
        ShowOverlay(OVERLAY_DEPTH, [SceneObject, ObstacleContext?.SceneObject, Mender?.SceneObject]);
        PlayHint(false);
        Mender?.PlayIdleBehaviour(new InGameReadyBehaviour());
        StartMicrogameTimer();
    }

    /// <summary>The hand drags the first loose piece, in list order, onto its outline.</summary>
    public void PlayHint(bool immediate)
    {
        // Nothing is shown once all pieces are in, which is why the call after the last snap has
        // no effect.
        if (Pieces.Find(piece => !piece.IsSuccess) is not { } next || m_RepairState?.Hint.OrNull() is not { } hint)
        {
            return;
        }

        // Without a target the path starts and ends at the piece itself, so the hand stays on it.
        var target = next.TargetTransform.OrNull()?.Position ?? next.Transform.Position;
        hint.StartHint(new Dictionary<string, object?>
        {
            [SinglePathHint.PARAM_NODES] = new List<Vector3> { next.Transform.Position, target },
            [SinglePathHint.PARAM_IMMEDIATE] = immediate,
        });
    }

    public void StopHint() => m_RepairState?.Hint.OrNull()?.StopHint();

    /// <summary>Lights the crest and starts the hum of magic, once however often it is asked for.</summary>
    public void PlayCrestAnim()
    {
        if (m_CrestMagic is null)
        {
            return;
        }

        m_CrestMagic.Play();
        // The loop is known by its clip's name; asking first keeps a second held piece from
        // starting it again.
        if (m_MagicPowerSFXLoop is { } loop && AudioManager.Instance is { } audio && !audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.PlayLoopingSFX(loop.Name, m_MagicPowerSFXStart, loop, m_MagicPowerSFXEnd, 1f, fadeIn: false);
        }
    }

    public void StopCrestAnim()
    {
        if (m_CrestMagic is null)
        {
            return;
        }

        if (m_MagicPowerSFXLoop is { } loop && AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.StopLoopingSFX(loop.Name, fadeOut: true);
        }

        m_CrestMagic.Stop();
    }

    protected override void OnFrame() => m_PieceShakeTimer.Update();

    /// <summary>A piece held by no finger wiggles, never the same one twice in a row while another could.</summary>
    protected void OnPieceShakeTimerDone()
    {
        var candidates = Pieces.FindAll(piece => piece.Exists() && !piece.IsSuccess && !piece.IsTouching);
        if (candidates.Count > 1)
        {
            // Done only with two or more candidates, so a lone remaining piece may wiggle
            // repeatedly. Before the first wiggle the field is null and nothing is removed.
            candidates.Remove(m_LastPieceShook!);
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var piece = candidates[Rng.Range(0, candidates.Count)];
        piece.Transform.PunchRotation(new Vector3(0f, 0f, PUNCH_AMOUNT), PUNCH_TIME, 10, 1f);
        m_LastPieceShook = piece;
        m_PieceShakeTimer.Start();
    }

    protected void ItemOnTouchBegan(TouchEvent evt, TouchableObstacle obstacle)
    {
        PlaySFX(m_SnapFingerSFX);
        // A finger that already holds a piece cannot take a second one; its entry stays with the
        // first until release.
        if (obstacle is not DragToTargetItem piece || m_TouchEntries.ContainsKey(evt.FingerId))
        {
            return;
        }

        m_TouchEntries[evt.FingerId] = new RepairTouchEntry(piece.InstanceId, TouchableObstacle.WorldPoint(evt));
        piece.ItemAura.OrNull()?.Show();
        piece.EnableTargetGlow(true);
        piece.TouchBeganSuccessful();
        if (Mender is { } mender)
        {
            // The idle behaviour is set as well as the start behaviour, so both belong to
            // telekinesis while the piece is held; the release puts the ready behaviour back.
            mender.IdleBehaviour = new TelekinesisIdleBehaviour();
            mender.ChangeBehaviour(new TelekinesisStartBehaviour());
        }

        PlayCrestAnim();
        StopHint();
    }

    protected void ItemOnTouchMoved(TouchEvent evt, TouchableObstacle obstacle)
    {
        // Moves count only for the piece this finger picked up. The id check keeps a finger from
        // dragging another touchable that reports the same finger.
        if (!m_TouchEntries.TryGetValue(evt.FingerId, out var entry) || entry == RepairTouchEntry.Empty || entry.ItemID != obstacle.InstanceId)
        {
            return;
        }

        var point = TouchableObstacle.WorldPoint(evt);
        UpdateItemPosition(point, entry, obstacle);
        // Stores the finger's position, not the piece's, even when the limits held the piece back.
        // The next step is measured from here.
        m_TouchEntries[evt.FingerId] = entry with { Position = point };
    }

    /// <summary>The piece follows the finger by its moves; inside drag limits it stops at their edges and never leaves them.</summary>
    protected void UpdateItemPosition(Vector2 point, RepairTouchEntry entry, TouchableObstacle piece)
    {
        // Only the finger's step is added, so a piece grabbed off-centre keeps its offset and does
        // not jump under the finger.
        var delta = point - entry.Position;
        if (m_RepairState?.DragLimits.OrNull() is not { } limits)
        {
            piece.Transform.Position += new Vector3(delta, 0f);
            return;
        }

        var bounds = limits.Bounds;
        var (centre, extents) = (bounds.Center, bounds.Extents);
        // A finger outside the limits on one axis stops the piece on that axis alone, so it can
        // still slide along the edge on the other.
        if (point.X < centre.X - extents.X || point.X > centre.X + extents.X)
        {
            delta.X = 0f;
        }

        if (point.Y < centre.Y - extents.Y || point.Y > centre.Y + extents.Y)
        {
            delta.Y = 0f;
        }

        var moved = piece.Transform.Position + new Vector3(delta, 0f);
        // Needed even with the finger inside, because of the grab offset. With limits from -100 to
        // 100, a piece at 95 and a finger going from 80 to 90, the sum of 105 is cut to 100.
        moved.X = Math.Clamp(moved.X, centre.X - extents.X, centre.X + extents.X);
        moved.Y = Math.Clamp(moved.Y, centre.Y - extents.Y, centre.Y + extents.Y);
        piece.Transform.Position = moved;
    }

    protected void ItemOnTouchEnded(TouchEvent evt, TouchableObstacle obstacle)
    {
        m_TouchEntries.Remove(evt.FingerId);
        StopCrestAnim();
        Mender?.PlayIdleBehaviour(new InGameReadyBehaviour());
        if (obstacle is not DragToTargetItem piece)
        {
            return;
        }

        // Decides the drop at the moment of release. Both branches finish through a callback,
        // which does the clean-up for the piece.
        if (piece.IsInSnapRange)
        {
            piece.SnapToTarget(() => OnItemSnapToTarget(piece));
        }
        else
        {
            piece.SnapBack(() => OnItemSnapBack(piece));
        }
    }

    /// <summary>The piece is in: its outline now shows it whole, a puff marks the spot, and the hand moves to the next one.</summary>
    protected void OnItemSnapToTarget(DragToTargetItem piece)
    {
        PlaySFX(m_SnapObjectSFX);
        // Relies on the piece already reporting success when its callback runs. After the last
        // piece this starts the ending, and the lines below still run to finish the piece's look.
        CheckSuccess();
        piece.ItemAura.OrNull()?.SceneObject.SetActive(false);
        piece.ItemSprite.OrNull()?.SceneObject.SetActive(false);
        piece.SetTargetDefaultShader();
        if (m_PiecePlacedAnimation.Exists())
        {
            // It keeps its own depth, in front of the thing being mended.
            var placed = m_PiecePlacedAnimation.Transform;
            placed.Position = piece.Transform.Position with { Z = placed.Position.Z };
            m_PiecePlacedAnimation.SceneObject.SetActive(true);
            // The same player serves each piece, so it is wound back to play from its start every
            // time.
            m_PiecePlacedAnimation.Rewind();
            m_PiecePlacedAnimation.Play();
        }

        PlayHint(false);
    }

    protected void OnItemSnapBack(DragToTargetItem piece)
    {
        piece.ItemAura.OrNull()?.Hide();
        piece.EnableTargetGlow(false);
        PlayHint(false);
    }

    protected void CheckSuccess()
    {
        // An empty list would also pass this test, so it is asked only after a piece has snapped
        // in.
        if (Pieces.TrueForAll(piece => piece.IsSuccess))
        {
            OnMicrogameSuccess();
        }
    }

    /// <summary>Mended: the clock stops at once, then the thing lands and goes to its place before the microgame ends.</summary>
    protected void OnMicrogameSuccess()
    {
        StopMicrogameTimer();
        StopHint();
        // From here touches on the pieces no longer reach this class, so nothing can be dragged
        // while the container moves.
        UnhookPieces();
        MoveObjectToDropAnchor();
        PlaySFX(m_RepairCompleteSFX);
    }

    protected void MoveObjectToDropAnchor()
    {
        if (m_RepairState?.DropAnchor.OrNull() is { } anchor && m_RepairState.ChariotAssetContainer.OrNull() is { } container)
        {
            container.Transform.MoveTo(anchor.Position, MOVE_DOWN_TIME).Eased(Ease.OutBounce).WhenDone(MoveObjectToFinalAnchor);
        }
        else
        {
            MoveObjectToFinalAnchor();
        }
    }

    protected void MoveObjectToFinalAnchor()
    {
        if (m_RepairState?.FinalAnchor.OrNull() is not { } anchor || m_RepairState.ChariotAssetContainer.OrNull() is not { } container)
        {
            EndMicrogame();
            return;
        }

        // Only the move ends the microgame. The scaling beside it has the same duration, so keep
        // the two equal if either changes.
        container.Transform.MoveTo(anchor.Position, MOVE_DOWN_TIME).Eased(Ease.InOutQuad).WhenDone(EndMicrogame);
        container.Transform.ScaleTo(anchor.WorldScale, MOVE_DOWN_TIME).Eased(Ease.OutQuad);
    }

    /// <summary>A microgame left half-played leaves no callbacks on the pieces, nor its hum and its glow.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnhookPieces();
        // Must precede clearing the crest, since StopCrestAnim returns early without one and the
        // hum would play on.
        StopCrestAnim();
        m_CrestMagic?.Destroy();
        m_CrestMagic = null;
    }

    private void UnhookPieces()
    {
        foreach (var piece in Pieces)
        {
            // Pieces may already be destroyed when this runs from OnDestroy. Assigning null clears
            // all handlers on the piece, not just those added here, and can be repeated without
            // effect.
            if (piece.Exists())
            {
                (piece.TouchBegan, piece.TouchMoved, piece.TouchEnded) = (null, null, null);
            }
        }
    }

    private static void PlaySFX(AudioClip? clip)
    {
        if (clip is not null)
        {
            AudioManager.Instance?.PlaySFX(clip);
        }
    }


    /// <summary>
    /// Tells observers that the hint has started, with the parameters for its voiceover.
    /// </summary>
    private void OnHintStarted() => NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_HINT));
}
