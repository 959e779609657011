/*
 * Runs one dance from set-up to the host's callback, driven by two timers and the note controller.
 * Initialize dims the scene, reads the rounds and hands the notes their bounds; after the
 * pre-dance delay and the puff time the first round starts. The controller's taps lead to
 * StartDancing, and its finished rounds to OnRoundComplete, which starts the next round or brings
 * the character back. That last swap leads through HideOverlay to EndMicrogame. CurrentRound and
 * m_RoundInfo carry the progress, and the callbacks set on the timers decide what comes next.
 */
using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Poppa Rozi's dance: rounds of bouncing notes to tap over the dimmed scene, and a dance at the first tap of each round.</summary>
public class DanceMicrogame : BaseMicrogame
{
    public const string ROUND_INFO_KEY = "Microgame_Dance_NotesPerRound";
    public const string DANCE_1_ANIMATION_ID = "DanceLoop1";
    public const string DANCE_2_ANIMATION_ID = "DanceLoop2";
    public const string DANCE_3_ANIMATION_ID = "DanceLoop3";
    public const string DANCE_SFX_PATH = "Audio/SFX/{0}";
    public const string DANCE_1_SFX = "VSMQ_PF_Dance_1";
    public const string DANCE_2_SFX = "VSMQ_PF_Dance_2";

    /// <summary>The third dance goes to the first one's sound.</summary>
    public const string DANCE_3_SFX = "VSMQ_PF_Dance_1";

    public const string DANCE_IDLE_ANIMATION_ID = "DanceIdle";
    public const string DISCO_BALL_DROP_ANIMATION_NAME = "Start";
    public const string DISCO_BALL_LOOP_ANIMATION_NAME = "Loop";
    public const float POOF_TIME = 0.5f;
    /// <summary>
    /// Runs before POOF_TIME, not beside it, so the first round starts about 0.5 + 0.5 = 1 second
    /// after Initialize, pauses not counted.
    /// </summary>
    public const float PRE_DANCE_DELAY = 0.5f;
    public const float ZIBBET_BOUNDS_SCALE = 0.8f;
    public const float TARGET_BOUNDS_SCALE = 1.2f;
    public const float DANCING_TIME = 2f;
    public const float OVERLAY_DEPTH = -50f;
    public const float OVERLAY_HIDE_TIME = 0.2f;

    /// <summary>
    /// LastAnimationIndex points into this list, and each name here needs an entry in
    /// ANIMATION_SFX_PATHS, because the lookup when a dance starts throws on a missing key.
    /// </summary>
    public static readonly IReadOnlyList<string> DANCE_ANIMATION_NAMES = [DANCE_1_ANIMATION_ID, DANCE_2_ANIMATION_ID, DANCE_3_ANIMATION_ID];

    public static readonly IReadOnlyList<int> ROUND_INFO_DEFAULT = [1, 1, 1];

    public static readonly IReadOnlyDictionary<string, string> ANIMATION_SFX_PATHS = new Dictionary<string, string>
    {
        [DANCE_1_ANIMATION_ID] = SfxPath(DANCE_1_SFX),
        [DANCE_2_ANIMATION_ID] = SfxPath(DANCE_2_SFX),
        [DANCE_3_ANIMATION_ID] = SfxPath(DANCE_3_SFX),
    };

    private readonly Timer m_PoofTimer = new(POOF_TIME) { IsHandlingPauseManager = true };
    /// <summary>
    /// Serves two waits in turn: the delay before the first round, then the length of each dance.
    /// PlayDanceAnimation replaces its OnDone, so the opening callback must have run by then.
    /// </summary>
    private readonly Timer m_DanceTimer = new(PRE_DANCE_DELAY) { IsHandlingPauseManager = true };
    private readonly List<int> m_RoundInfo = [];
    private DanceSkinComponent? m_Skin;
    /// <summary>
    /// What follows the current puff. There is room for one only, so a second ShowDancePuppet
    /// before the timer ends replaces it.
    /// </summary>
    private Action? m_PoofCallback;

    [Saved] public ClipPlayer? DanceAnimation { get; set; }

    [Saved] public ClipPlayer? DiscoBallAnimation { get; set; }

    [Saved] public DanceMusic? DanceMusic { get; set; }

    [Saved] public AudioClip? PoppaRoziJumpSFX { get; set; }

    [Saved] public NoteController? NoteController { get; set; }

    /// <summary>Which of the dances played last, so that the next is another; -1 before the first.</summary>
    public int LastAnimationIndex { get; private set; } = -1;

    /// <summary>
    /// Counts from 0 and indexes m_RoundInfo while a round runs; after the last round it equals the
    /// number of rounds and is no longer a valid index.
    /// </summary>
    public int CurrentRound { get; private set; }

    public IReadOnlyList<int> RoundInfo => m_RoundInfo;

    public DanceMicrogameState? DanceMicrogameState => MicrogameState as DanceMicrogameState;

    private Zibbet? Character => ObstacleContext?.CurrentZibbet.OrNull();

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        // The intro line sent by the base set-up clears the first-time flag, so it is read before.
        var isFirstTime = CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.DANCE);
        base.Initialize(onMicrogameEnded, parameters);
        if (DanceMicrogameState is not { } state || NoteController.OrNull() is not { } notes)
        {
            Log.Error($"The dance {Name} runs only under a dance state, with its notes; it ends at once.");
            EndMicrogame();
            return;
        }

        ShowOverlay(OVERLAY_DEPTH, ObjectsInFront(state));
        m_Skin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.DANCE) as DanceSkinComponent;
        ReadRoundInfo(m_Skin?.RoundInfo);
        notes.IsFirstTime = isFirstTime;
        // The controller gets the largest round up front: rounds of 1, 3 and 2 notes pass 3. Max
        // throws on an empty list, hence the default, though ReadRoundInfo has already left at
        // least one round.
        notes.Initialize(OnRoundComplete, CharacterBounds(), TargetBounds(state), m_RoundInfo.DefaultIfEmpty(0).Max());
        PlacePuppet();
        m_PoofTimer.OnDone = OnPoofTimerDone;
        // The first round waits in the puff's callback, so no note is asked for until both timers
        // have run out.
        m_DanceTimer.OnDone = () => ShowDancePuppet(true, InitFirstRound);
        Character?.PlayIdleBehaviour(new InGameReadyBehaviour());
        m_DanceTimer.Start(PRE_DANCE_DELAY);
        DropDiscoBall(state.DiscoBallOffset);
        PlayDanceMusic(true);
    }

    /// <summary>The rounds the skin asks for, else the configuration's, else three of one note; a round is never of less than one note.</summary>
    public void ReadRoundInfo(IReadOnlyList<int>? fromSkin)
    {
        m_RoundInfo.Clear();
        m_RoundInfo.AddRange(fromSkin ?? []);
        // An empty list from the skin counts as none, so the configuration is asked then too.
        // Entries may be of any type that converts to a whole number, and a null becomes 0, which
        // the loop below lifts to 1.
        if (m_RoundInfo.Count == 0 && ConfigurationManager.Instance.GetObjectValue(ROUND_INFO_KEY) is System.Collections.IEnumerable configured)
        {
            m_RoundInfo.AddRange(configured.Cast<object?>().Select(entry => Convert.ToInt32(entry, System.Globalization.CultureInfo.InvariantCulture)));
        }

        if (m_RoundInfo.Count == 0)
        {
            m_RoundInfo.AddRange(ROUND_INFO_DEFAULT);
        }

        for (var i = 0; i < m_RoundInfo.Count; i++)
        {
            m_RoundInfo[i] = Math.Max(1, m_RoundInfo[i]);
        }
    }

    /// <summary>Fades the dimming quickly, then ends; without dimming it ends at once.</summary>
    public override void HideOverlay()
    {
        if (!HideOverlay(OVERLAY_HIDE_TIME, EndMicrogame))
        {
            EndMicrogame();
        }
    }

    /// <summary>The dance music gives way to the obstacle's, Poppa Rozi lands his jump and the host hears of it.</summary>
    public override void EndMicrogame()
    {
        PlayDanceMusic(false);
        AudioManager.Instance?.PlaySFX(PoppaRoziJumpSFX);
        StopMicrogameTimer();
        // The callback is taken out and cleared before the call, so the host hears of the end once
        // even if EndMicrogame runs again, also from within the callback itself.
        var ended = m_OnMicrogameEnded;
        m_OnMicrogameEnded = null;
        ended?.Invoke(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PauseManager.Instance.IsPaused)
        {
            // The puff goes first, so a puff started by the dance timer in this frame only begins
            // to count in the next one.
            m_PoofTimer.Update();
            m_DanceTimer.Update();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (NoteController.OrNull() is { } notes)
        {
            notes.OnNoteTapped -= StartDancing;
        }

        (m_PoofTimer.OnDone, m_DanceTimer.OnDone) = (null, null);
    }

    private static string SfxPath(string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, DANCE_SFX_PATH, name);

    /// <summary>
    /// Grows or shrinks about the centre, which stays put: a box 2 wide scaled by 0.8 becomes 1.6
    /// wide.
    /// </summary>
    private static Bounds Scaled(Bounds bounds, float scale) => new(bounds.Center, bounds.Size * scale);

    private List<SceneObject?> ObjectsInFront(DanceMicrogameState state)
    {
        List<SceneObject?> front = [SceneObject, Character?.SceneObject];
        // The state's own list takes the place of the obstacle rather than adding to it; an
        // obstacle that should stay lit as well has to be in that list.
        if (state.ObjectsInFrontOfOverlay.Count > 0)
        {
            front.AddRange(state.ObjectsInFrontOfOverlay);
        }
        else
        {
            front.Add(ObstacleContext?.SceneObject);
        }

        return front;
    }

    /// <summary>
    /// Without a character the box is empty and lies at the origin.
    /// </summary>
    private Bounds CharacterBounds() =>
        Character is { } character ? Scaled(CharacterUtils.GetBounds(character.SceneObject), ZIBBET_BOUNDS_SCALE) : default;

    /// <summary>The box the state gives, about the dancing figure; without one, the figure's own drawing, a little larger.</summary>
    private static Bounds TargetBounds(DanceMicrogameState state)
    {
        // Both width and height must be above zero for the given box to count; depth is not looked
        // at. Extents are half sizes, so 1 by 2 gives a box 2 by 4.
        if (state.ObstacleExtents is { X: > 0f, Y: > 0f })
        {
            return state.ObstacleBounds;
        }

        return state.DancingItem.OrNull() is { } figure ? Scaled(CharacterUtils.GetBounds(figure.SceneObject), TARGET_BOUNDS_SCALE) : default;
    }

    private void PlacePuppet()
    {
        if (DanceAnimation.OrNull() is not { } puppet || Character is not { } character)
        {
            return;
        }

        // Copied once during set-up, so the later swap shows no jump only as long as the character
        // stays where it was.
        puppet.Transform.Position = character.Transform.Position;
        puppet.Transform.Rotation = character.Transform.Rotation;
        puppet.Transform.LocalScale = character.Transform.LocalScale;
    }

    private void DropDiscoBall(Vector3 offset)
    {
        if (DiscoBallAnimation.OrNull() is not { } ball)
        {
            return;
        }

        // The offset is added to the present position, so a second call would shift the ball
        // again.
        ball.Transform.Position += offset;
        ball.Play(DISCO_BALL_DROP_ANIMATION_NAME);
        ball.Queue(DISCO_BALL_LOOP_ANIMATION_NAME);
    }

    /// <summary>Swaps the character for the dancing puppet, or back, behind a puff of half a second.</summary>
    private void ShowDancePuppet(bool show, Action? callback)
    {
        m_PoofCallback = callback;
        m_PoofTimer.Start(POOF_TIME);
        if (show)
        {
            // The character stays visible here; PlayDanceAnimation hides it and switches the
            // puppet on at the first tap.
            DanceAnimation.OrNull()?.Play(DANCE_IDLE_ANIMATION_ID);
            return;
        }

        DanceAnimation.OrNull()?.SceneObject.SetActive(false);
        Character?.SceneObject.SetActive(true);
        Character?.PlayIdleBehaviour(new InGameIdleBehaviour());
    }

    private void OnPoofTimerDone()
    {
        var callback = m_PoofCallback;
        // Cleared before the call, so that a callback starting another puff keeps the callback it
        // sets.
        m_PoofCallback = null;
        callback?.Invoke();
    }

    private void InitFirstRound()
    {
        StartMicrogameTimer();
        NoteController!.StartRound(m_RoundInfo[CurrentRound]);
        NoteController.OnNoteTapped += StartDancing;
    }

    /// <summary>The first tap of a round sets Poppa Rozi dancing.</summary>
    private void StartDancing()
    {
        // Unhooks itself, so further taps in the same round start no new dance; OnRoundComplete
        // hooks it up again for a later round.
        NoteController.OrNull()?.OnNoteTapped -= StartDancing;
        PlayDanceAnimation();
    }

    /// <summary>A dance drawn from the three, never the one just danced, with its sound; after a while the puppet idles again.</summary>
    private void PlayDanceAnimation()
    {
        Character?.SceneObject.SetActive(false);
        if (DanceAnimation.OrNull() is not { } puppet)
        {
            return;
        }

        puppet.SceneObject.SetActive(true);
        LastAnimationIndex = NextDanceIndex(LastAnimationIndex, DANCE_ANIMATION_NAMES.Count);
        var dance = DANCE_ANIMATION_NAMES[LastAnimationIndex];
        puppet.Play(dance);
        AudioManager.Instance?.PlaySFX(ANIMATION_SFX_PATHS[dance]);
        // Set before the start, since the timer still holds the callback of its previous use.
        m_DanceTimer.OnDone = PlayIdleAnimation;
        m_DanceTimer.Start(DANCING_TIME);
    }

    /// <summary>A random index below the count, other than the last one whenever there is another.</summary>
    public static int NextDanceIndex(int last, int count)
    {
        if (count <= 1)
        {
            return 0;
        }

        // The upper bound is exclusive. With a valid last index one value fewer is drawn, and
        // results from that index up move one on: last 1 of 3 draws 0 or 1, giving 0 or 2, each
        // equally likely. With last -1 all three are open.
        var index = Rng.Range(0, last is >= 0 && last < count ? count - 1 : count);
        return last >= 0 && index >= last ? index + 1 : index;
    }

    private void PlayIdleAnimation() => DanceAnimation.OrNull()?.Play(DANCE_IDLE_ANIMATION_ID);

    private void OnRoundComplete()
    {
        // Raised before the check: with three rounds, 1 and 2 start another round and 3 brings the
        // character back. The skin's figure hears of each finished round, the last included.
        CurrentRound++;
        m_Skin?.DancingItem.OrNull()?.RoundCompleted();
        if (CurrentRound >= m_RoundInfo.Count)
        {
            StopMicrogameTimer();
            ShowDancePuppet(false, HideOverlay);
            return;
        }

        NoteController!.StartRound(m_RoundInfo[CurrentRound]);
        // The last round goes without a dance.
        if (CurrentRound < m_RoundInfo.Count - 1)
        {
            // Removing first keeps a single subscription even if the earlier one is still there,
            // so one tap cannot start two dances. A sole round does get its dance, as
            // InitFirstRound subscribes without this check.
            NoteController.OnNoteTapped -= StartDancing;
            NoteController.OnNoteTapped += StartDancing;
        }
    }

    private void PlayDanceMusic(bool play)
    {
        if (DanceMusic.OrNull() is not { } music)
        {
            return;
        }

        if (play)
        {
            AudioManager.Instance?.StopMusic(false);
            // Starts the opening when the music is still in its first state; DanceMusic then moves
            // on to the loop in its own frame updates.
            music.PlayNextState();
            return;
        }

        // The ending part is started before the obstacle's music is asked for; without a
        // DanceMusic neither happens.
        music.Stop();
        CustomAudioManager.Instance.PlayMusicInSync(MusicData.GetObstacleMusic(ObstacleContext?.Name), true);
    }
}
