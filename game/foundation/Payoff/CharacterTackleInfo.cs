/*
 * Plays a character's tackle by moving its loaded scene from a parking place into view, starting a
 * clip and timing its length. Initialize must come first, as it loads the ramps and the scene and
 * makes the timer. PlayCharacterTackle then starts the clip and the timer, and the owner has to
 * keep calling UpdateInfoTimer, since this class has no frame update of its own. When the time is
 * up, OnTackleDone parks the scene again and reports to the owner.
 */
using System.Globalization;
using Tolvo.Audio;
using Tolvo.Content;

namespace SundrelQuest;

/// <summary>One character's tackle: its scene, tinted by its colour ramps, played long the first time and short after.</summary>
public class CharacterTackleInfo
{
    public const string LOADER_KEY = "TackleScene_{0}";
    public const string COLOR_RAMP_PATH = "ColorRamps/TackleSequence/{0}";
    public const string BEAM_COLOR_RAMP_SUFFIX = "Beam";
    public const string LONG_ANIM_NAME = "AnimLong";
    public const string SHORT_ANIM_NAME = "AnimShort";
    public const float ANIM_FRAME_RATE = 24f;
    public const string RAMP_PROPERTY = "_RampTex";

    /// <summary>
    /// The scene stays active between tackles and is merely moved here, away from VISIBLE_POSITION.
    /// </summary>
    public static readonly Vector3 HIDDEN_POSITION = new(0f, 1536f, 200f);
    public static readonly Vector3 VISIBLE_POSITION = new(0f, 0f, -10f);

    private Texture? m_BGRampTex;
    private Texture? m_BeamRampTex;
    private ClipPlayer? m_Animation;
    private int m_PlayCount;
    private Timer? m_AnimationTimer;
    private Action? m_OnAnimationDone;
    private IReadOnlyList<AudioClip> m_LongTackleSFXList = [];
    private IReadOnlyList<AudioClip> m_ShortTackleSFXList = [];

    /// <summary>The characters' background, tinted for whoever tackles.</summary>
    public static Renderer? BGRenderer { get; set; }

    /// <summary>
    /// Static like BGRenderer: the characters share these renderers, so each tackle sets its own
    /// ramps again before it plays.
    /// </summary>
    public static List<Renderer> BeamRenderers { get; set; } = [];

    public int PlayCount => m_PlayCount;

    public ClipPlayer? Animation => m_Animation;

    /// <summary>The key of a character's tackle scene in the tackle state's loader.</summary>
    public static string LoaderKey(string id) => string.Format(CultureInfo.InvariantCulture, LOADER_KEY, id);

    public void Initialize(
        string id, Loader? loader, Transform? parent, Action? onDone, IReadOnlyList<AudioClip> longTackleSFXList, IReadOnlyList<AudioClip> shortTackleSFXList)
    {
        var ramp = string.Format(CultureInfo.InvariantCulture, COLOR_RAMP_PATH, id);
        m_BGRampTex = Resources.Load<Texture>(ramp);
        // The beam's ramp lies beside the background's, with "Beam" added to its path; a ramp that
        // is not found leaves the present tint in place.
        m_BeamRampTex = Resources.Load<Texture>(ramp + BEAM_COLOR_RAMP_SUFFIX);
        if (loader?.LoadAndAssignAssetAsChildren(LoaderKey(id), parent) is { } scene)
        {
            m_Animation = scene.GetComponentInChildren<ClipPlayer>();
            m_Animation?.Transform.LocalPosition = HIDDEN_POSITION;
        }

        (m_OnAnimationDone, m_LongTackleSFXList, m_ShortTackleSFXList) = (onDone, longTackleSFXList, shortTackleSFXList);
        m_AnimationTimer = new Timer { IsHandlingPauseManager = true, OnDone = OnTackleDone };
    }

    /// <summary>The first tackle, and the last of the whole sequence, are the long one; the rest are short.</summary>
    public void PlayCharacterTackle(bool forceLongAnim)
    {
        if (BGRenderer.Exists() && m_BGRampTex is not null)
        {
            BGRenderer.Material.SetTexture(RAMP_PROPERTY, m_BGRampTex);
        }

        foreach (var beam in BeamRenderers.Where(beam => beam.Exists() && m_BeamRampTex is not null))
        {
            beam.Material.SetTexture(RAMP_PROPERTY, m_BeamRampTex!);
        }

        // Read before the count goes up: without forcing, three tackles run long, short, short.
        var isLong = m_PlayCount == 0 || forceLongAnim;
        var name = isLong ? LONG_ANIM_NAME : SHORT_ANIM_NAME;
        // Stays 0 when the scene or the clip is missing; the timer is started even then.
        var length = 0f;
        if (m_Animation.Exists())
        {
            if (m_Animation[name] is { } clip)
            {
                length = clip.Length;
            }

            var sounds = isLong ? m_LongTackleSFXList : m_ShortTackleSFXList;
            if (sounds.Count > 0)
            {
                AudioManager.Instance?.PlaySFX(sounds[Rng.Range(0, sounds.Count)]);
            }
        }

        m_PlayCount++;
        if (m_Animation.Exists())
        {
            m_Animation.Transform.LocalPosition = VISIBLE_POSITION;
            // Rewound first, so that a clip played before starts from its beginning.
            m_Animation.Rewind(name);
            m_Animation.Play(name);
        }

        // The end comes from this timer and not from the player, so the length must match the
        // chosen clip.
        m_AnimationTimer?.Start(length);
    }

    public void UpdateInfoTimer() => m_AnimationTimer?.Update();

    private void OnTackleDone()
    {
        m_Animation.OrNull()?.Transform.LocalPosition = HIDDEN_POSITION;
        m_OnAnimationDone?.Invoke();
    }
}
