/*
 * Runs the tackles as a chain of callbacks and then the thief's outro on a timer. OnBegin calls
 * SetUp, which builds one CharacterTackleInfo per known character and the tackle order, and
 * PlayOnceReady starts the first tackle when the pictures are ready. Each info receives
 * PlaySequence as its callback, which moves m_SequenceIndex on until FinishSequence starts the
 * outro. UpdateState must keep running, since it drives the infos' timers and the outro timer. The
 * state ends in the callback of the last white overlay, which it leaves up for the gift reveal to
 * lift.
 */
using System.Collections;
using Tolvo.Animation;
using Tolvo.Audio;
using Tolvo.Content;
using static SundrelQuest.GameEnums;
using static SundrelQuest.OverlayController;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>Each of the group tackles the thief twice to rising music hits; then the thief tumbles away and the gift pops out of it.</summary>
public class CollectionQuestPayoffTackleState : CollectionQuestPayoffState, IReadsAhead
{
    public const int MAX_NUM_SEQUENCES = 12;
    public const string COLOR_RAMP_SHADER = "Tolvo Studios/Color Ramp Simple";
    public const string ANIM_OBJECTIVE_ANCHOR = "Gift_child";
    public const string MIMKIN_ANIM_NAME = "Anim";
    public const float MIMKIN_ANIM_FPS = 30f;
    public const float START_SCALING_TIME = 1f;
    public const float SCALE_TIME = 0.2f;
    public const float OUTRO_SHORTENING = 0.6f;
    public const float WHITE_DEPTH = -80f;
    public const float OBJECTIVE_FORWARD = 100f;
    public const float RECOLOR_TIME = 0.3f;
    public const string EVENT_TACKLE_BEGIN = "TACKLE_BEGIN";
    public const string EVENT_TACKLE_END = "TACKLE_END";
    public const string MUSIC_TACKLE_OUTRO = "VSMQ_M_Tackle_outro";

    public static readonly Vector3 VISIBLE_POSITION = new(95f, -120f, -10f);

    /// <summary>
    /// Doubles as the list of characters that can tackle: ReadAhead and SetUp filter the group by
    /// its keys, so a character without an id gets no info and PlaySequence passes over it.
    /// </summary>
    public static readonly IReadOnlyDictionary<eCharacter, string> CHARACTER_TO_ID = new Dictionary<eCharacter, string>
    {
        [eCharacter.ORLA_VINTRESS] = "OV",
        [eCharacter.ZUZI_DUDARAZ] = "SB",
        [eCharacter.POPPA_ROZI] = "PF",
        [eCharacter.MOSSWHISK] = "MW",
        [eCharacter.BARLEYTON] = "BT",
        [eCharacter.GLENSILK] = "GS",
    };

    private readonly Dictionary<eCharacter, CharacterTackleInfo> m_ActiveCharactersInfo = [];
    private readonly List<eCharacter> m_TackleSequence = [];
    /// <summary>
    /// Starts one before the first entry because PlaySequence increments it before reading.
    /// </summary>
    private int m_SequenceIndex = -1;
    private Timer? m_AnimationTimer;
    private bool m_HasStartedScaling;

    [Saved] public Transform? Objective { get; set; }

    [Saved] public List<AudioClip> PoppaRoziTackleSFX { get; set; } = [];

    [Saved] public List<AudioClip> PoppaRoziTackleShortSFX { get; set; } = [];

    [Saved] public List<AudioClip> GenericTackleHitSFX { get; set; } = [];

    [Saved] public AudioClip? ShadowsOutroSFX { get; set; }

    /// <summary>The characters in the order of their tackles: the group, then the group again.</summary>
    public IReadOnlyList<eCharacter> TackleSequence => m_TackleSequence;

    public IReadOnlyDictionary<eCharacter, CharacterTackleInfo> ActiveCharactersInfo => m_ActiveCharactersInfo;

    /// <summary>
    /// Reads the tackle scenes of the quest's group, and the clips their characters start with, which the state would
    /// otherwise read as it begins, near the quest's end, in one step that play would show.
    /// </summary>
    public void ReadAhead()
    {
        var loader = GetComponent<Loader>();
        // A character listed twice in the group has its scene read once.
        foreach (var character in QuestDefinition.QuestZibbets.Where(CHARACTER_TO_ID.ContainsKey).Distinct())
        {
            loader?.GetAsset<SceneObject>(CharacterTackleInfo.LoaderKey(CHARACTER_TO_ID[character]))?.ReadPartsAhead();
        }
    }

    public override void OnBegin()
    {
        base.OnBegin();
        // A boss quest skips the tackles and finishes at once. SetUp has not run for it, which is
        // why UpdateState allows for a missing timer; OnEnd still announces the end of the tackle.
        if (CompletedQuest?.Goal == eQuestGoal.BOSS)
        {
            IsDone = true;
            return;
        }

        SetUp();
        this.StartStoppableRoutine(PlayOnceReady());
    }

    public override void OnEnd()
    {
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_TACKLE_END));
        base.OnEnd();
    }

    public override string? GetNextStateId() => eCollectionQuestPayoffStateId.GIFT_REVEAL_STATE;

    public override void ShowHideObjects()
    {
        base.ShowHideObjects();
        foreach (var item in Container?.TackleObjectsToShow.Where(item => item.Exists()) ?? [])
        {
            item.SetActive(true);
        }

        foreach (var item in Container?.TackleObjectsToHide.Where(item => item.Exists()) ?? [])
        {
            item.SetActive(false);
        }
    }

    public override void UpdateState()
    {
        foreach (var info in m_ActiveCharactersInfo.Values)
        {
            info.UpdateInfoTimer();
        }

        m_AnimationTimer?.Update();
    }

    private void SetUp()
    {
        var container = Container;
        var shader = Shader.Find(COLOR_RAMP_SHADER);
        // BGRenderer and BeamRenderers are static, so all the infos share them. They are assigned
        // afresh here, before any info is initialized, so that none works with renderers from an
        // earlier payoff.
        CharacterTackleInfo.BGRenderer = container?.ZibbetBGRenderer.OrNull();
        if (CharacterTackleInfo.BGRenderer is { } background && shader is not null)
        {
            background.Material.Shader = shader;
        }

        CharacterTackleInfo.BeamRenderers = [];
        if (container?.ZibbetBeamAnchor.OrNull() is { } beams)
        {
            CharacterTackleInfo.BeamRenderers.AddRange(beams.GetComponentsInChildren<Renderer>(true));
            foreach (var beam in CharacterTackleInfo.BeamRenderers.Where(_ => shader is not null))
            {
                beam.Material.Shader = shader!;
            }
        }

        var loader = GetComponent<Loader>();
        var parent = container?.MimkinAnim.OrNull()?.Transform.Parent;
        m_ActiveCharactersInfo.Clear();
        m_TackleSequence.Clear();
        m_SequenceIndex = -1;
        var group = QuestDefinition.QuestZibbets;
        foreach (var character in group.Where(CHARACTER_TO_ID.ContainsKey))
        {
            var info = new CharacterTackleInfo();
            m_ActiveCharactersInfo[character] = info;
            var isPoppa = character == eCharacter.POPPA_ROZI;
            // PlaySequence is handed over as the callback that brings on the next tackle. Apart
            // from the first call in PlayOnceReady, nothing else here advances the sequence.
            info.Initialize(
                CHARACTER_TO_ID[character], loader, parent, PlaySequence,
                isPoppa ? PoppaRoziTackleSFX : GenericTackleHitSFX, isPoppa ? PoppaRoziTackleShortSFX : GenericTackleHitSFX);
        }

        // A group of A and B gives A, B, A, B. Characters without an id are included, so the count
        // used for the music hits covers them too.
        m_TackleSequence.AddRange([.. group, .. group]);
        container?.MimkinBG.OrNull()?.SetActive(false);
        // The outro's length is needed before the timer is made, and the same call hides the gift
        // and the thief. The timer is only built here; FinishSequence starts it.
        var outroLength = HideObjectiveInThief(container?.MimkinAnim.OrNull());
        m_AnimationTimer = new Timer(outroLength) { IsHandlingPauseManager = true, OnUpdate = OnAnimationUpdate, OnDone = OnAnimationSequenceDone };
        m_HasStartedScaling = false;
    }

    /// <summary>
    /// The tackle scenes wait above the screen and each swoops in at once, with pages of its own: the first tackle waits
    /// until the card holds them all.
    /// </summary>
    private IEnumerator PlayOnceReady()
    {
        yield return PicturesAhead.Prepare([.. m_ActiveCharactersInfo.Values.Select(info => info.Animation.OrNull()?.SceneObject)]);
        // The scene is switched over while the white still covers it; the white then goes in no
        // time, so the first tackle follows as a cut.
        ShowHideObjects();
        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Hide(InterpolationEaseInOutType.Linear, null, 0f);
        PlaySequence();
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_TACKLE_BEGIN));
    }

    /// <summary>Tucks the gift inside the thief at no size and puts the thief off screen; gives the outro's length.</summary>
    private float HideObjectiveInThief(ClipPlayer? thief)
    {
        if (thief is null)
        {
            return 0f;
        }

        Transform? anchor = null;
        if (Objective.Exists())
        {
            CharacterUtils.FindTransformContainingName(ANIM_OBJECTIVE_ANCHOR, thief.Transform, ref anchor);
        }

        if (anchor is not null)
        {
            // An anchor is looked for only when the gift exists, hence the null override. The
            // gift's zero scale lasts until OnAnimationUpdate grows it.
            Objective!.SetParent(anchor);
            (Objective.LocalPosition, Objective.LocalRotation, Objective.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        }

        thief.Transform.LocalPosition = CharacterTackleInfo.HIDDEN_POSITION;
        // The timer stops 0.6 s short of the clip, so a 3 s clip gives 2.4 s and the closing white
        // starts before the animation ends. A missing clip, or one under 0.6 s, gives 0.
        return thief[MIMKIN_ANIM_NAME] is { } clip ? MathF.Max(0f, clip.Length - OUTRO_SHORTENING) : 0f;
    }

    /// <summary>The next tackle, or the thief's outro after the last; the last tackle is long and white rises under it.</summary>
    private void PlaySequence()
    {
        // The index moves on before each lookup, so an entry without an info is skipped within the
        // same call, and running past the end leads to the outro.
        while (++m_SequenceIndex < m_TackleSequence.Count)
        {
            if (!m_ActiveCharactersInfo.TryGetValue(m_TackleSequence[m_SequenceIndex], out var info))
            {
                continue;
            }

            var isLast = m_SequenceIndex == m_TackleSequence.Count - 1;
            info.PlayCharacterTackle(isLast);
            // Hits are counted back from the end, so that the last tackle lands on hit 11 whatever
            // the group's size. Four entries use hits 8 to 11; twelve use 0 to 11.
            var hit = MusicData.GetTackleHit(m_SequenceIndex - m_TackleSequence.Count + MAX_NUM_SEQUENCES);
            AudioManager.Instance?.PlayMusic(hit, false, 1f, true);
            if (isLast)
            {
                GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Show(
                    eType.FADE_TO_WHITE_TOUCH_BLOCKER, WHITE_DEPTH, null, InterpolationEaseInOutType.Linear, null, CollectionQuestPayoffContext.OVERLAY_FADE_TIME);
            }

            return;
        }

        FinishSequence();
    }

    private void FinishSequence()
    {
        var container = Container;
        container?.MimkinBG.OrNull()?.SetActive(true);
        container?.ZibbetsBG.OrNull()?.SetActive(false);
        container?.TackleEffect.OrNull()?.Play();
        if (container?.MimkinAnim.OrNull() is { } thief)
        {
            thief.Transform.LocalPosition = VISIBLE_POSITION;
            thief.Play(MIMKIN_ANIM_NAME);
            AudioManager.Instance?.PlaySFX(ShadowsOutroSFX);
            AudioManager.Instance?.SetMusicAsLooping(false);
            AudioManager.Instance?.PlayMusic(MUSIC_TACKLE_OUTRO, false);
        }

        m_AnimationTimer?.Start();
        // Cuts away the white that rose under the last tackle, now that the backgrounds are
        // swapped and the thief is in place.
        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Hide(InterpolationEaseInOutType.Linear, null, 0f);
    }

    /// <summary>A second into the outro the gift grows out of the thief, once.</summary>
    private void OnAnimationUpdate()
    {
        // The flag keeps later updates from starting the scaling again. The one-second mark falls
        // within the timer only for a clip of at least 1.6 s, given the 0.6 s taken off.
        if (Objective.Exists() && !m_HasStartedScaling && m_AnimationTimer!.TimeSpent >= START_SCALING_TIME)
        {
            m_HasStartedScaling = true;
            Objective.ScaleTo(Vector3.One, SCALE_TIME);
        }
    }

    private void OnAnimationSequenceDone()
    {
        if (Objective.Exists())
        {
            // Lowers the gift's world z by 100, from 0 to -100 for instance, while the white is
            // shown at depth -80.
            Objective.Position -= new Vector3(0f, 0f, OBJECTIVE_FORWARD);
        }

        CollectionQuestPayoffContext?.RecolorObjective(RECOLOR_TIME);
        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Show(
            eType.FADE_TO_WHITE_TOUCH_BLOCKER, WHITE_DEPTH, null, InterpolationEaseInOutType.Linear, () => IsDone = true,
            CollectionQuestPayoffContext.OVERLAY_FADE_TIME);
    }
}
