/*
 * Dresses a group of creatures at random, runs their shared buzzing loop and sends them away at
 * the end. Initialize gives each one a size, a colour ramp and a starting point in its flying
 * clip, but leaves the sound alone; PlayFlyingSFX(true) starts that. FlyUp launches one tween per
 * creature, and OnFlyUpComplete counts the arrivals until the stored callback can run. The loop is
 * stopped both by FlyUp and by OnDestroy, so it does not outlive the skin.
 */
using System.Globalization;
using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>A buzzing swarm of Nibblemotes, each its own size and colour, that flies off once the obstacle is overcome.</summary>
public class NibblemoteSkin : ObstacleSkin
{
    public const string NIBBLEMOTE_FLYING_NAME = "Flying";
    public const string COLORED_LAYER_NAME = "Body_C_child";
    public const string COLOR_RAMP_SHADER = "Tolvo Studios/Color Ramp Simple";
    /// <summary>
    /// The placeholder takes a ramp number counted from 1, so the first texture's name ends in
    /// NibblemoteRamp1.
    /// </summary>
    public const string COLOR_RAM_PATH = "Textures/Obstacles/Nibblemotes/NibblemoteRamp{0}";
    public const float MIN_FLY_UP_DELAY = 0f;
    public const float MAX_FLY_UP_DELAY = 0.5f;
    public const float NIBBLEMOTE_FLY_UP_TIME = 0.75f;
    public const float MIN_SCALE = 0.75f;
    public const float MAX_SCALE = 1.25f;
    public const float FLYING_LOOP_VOLUME = 0.4f;

    private Action? m_OutroAction;
    private int m_NumberOfNibblemotesOutro;

    [Saved] public List<SceneObject> Nibblemotes { get; set; } = [];

    [Saved] public int NumberOfColorRamps { get; set; } = 1;

    [Saved] public List<Transform> FlyUpTransforms { get; set; } = [];

    [Saved] public AudioClip? FlyingSFXStart { get; set; }

    [Saved] public AudioClip? FlyingSFXLoop { get; set; }

    [Saved] public AudioClip? FlyingSFXEnd { get; set; }

    /// <summary>
    /// The loop clip's name identifies the loop to the audio manager; without a loop clip there is
    /// no tag and the sound methods do nothing.
    /// </summary>
    private string? LoopTag => FlyingSFXLoop?.Name;

    public override void Initialize()
    {
        base.Initialize();
        var shader = Shader.Find(COLOR_RAMP_SHADER);
        foreach (var nibblemote in Nibblemotes.Where(nibblemote => nibblemote.Exists()))
        {
            var size = Rng.Range(MIN_SCALE, MAX_SCALE);
            nibblemote.Transform.LocalScale = new Vector3(size, size, 1f);
            if (shader is not null)
            {
                Recolour(nibblemote, shader);
            }

            if (nibblemote.GetComponentInChildren<ClipPlayer>() is { } player && player[NIBBLEMOTE_FLYING_NAME] is { } flying)
            {
                // A random start within the clip keeps the swarm from flapping in step.
                flying.Time = Rng.Range(0f, flying.Length);
                player.Play(NIBBLEMOTE_FLYING_NAME);
            }
        }
    }

    public void PlayFlyingSFX(bool play)
    {
        if (LoopTag is not { } tag || AudioManager.Instance is not { } audio)
        {
            return;
        }

        // Asking first whether the loop plays makes repeated calls harmless: a second true does
        // not start it again, and a second false does nothing.
        if (play && !audio.IsLoopingSFXPlaying(tag))
        {
            audio.PlayLoopingSFX(tag, FlyingSFXStart, FlyingSFXLoop, FlyingSFXEnd, 1f, fadeIn: false);
        }
        else if (!play && audio.IsLoopingSFXPlaying(tag))
        {
            audio.StopLoopingSFX(tag, fadeOut: true);
        }
    }

    /// <summary>The swarm flies off, each to one of the fly-up points; the callback comes once the last one is there.</summary>
    public void FlyUp(Action? onComplete)
    {
        m_OutroAction = onComplete;
        m_NumberOfNibblemotesOutro = 0;
        var flying = Nibblemotes.Where(nibblemote => nibblemote.Exists()).ToList();
        // With nobody to fly or nowhere to go, no tween would ever report back, so the callback is
        // run at once.
        if (flying.Count == 0 || FlyUpTransforms.Count == 0)
        {
            PlayFlyingSFX(false);
            onComplete?.Invoke();
            return;
        }

        foreach (var nibblemote in flying)
        {
            var target = FlyUpTransforms[Rng.Range(0, FlyUpTransforms.Count)].Position;
            // Each flight starts 0 to 0.5 seconds late and lasts 0.75, so the last arrival comes
            // at most 1.25 seconds after the call.
            nibblemote.Transform.MoveTo(target, NIBBLEMOTE_FLY_UP_TIME).After(Rng.Range(MIN_FLY_UP_DELAY, MAX_FLY_UP_DELAY))
                .WhenDone(() => OnFlyUpComplete(flying.Count));
        }

        PlayFlyingSFX(false);
    }

    /// <summary>Asks only whether the loop plays: the swarm keeps its full buzz until it flies off.</summary>
    public bool FadeFlyingLoop() => LoopTag is { } tag && AudioManager.Instance?.IsLoopingSFXPlaying(tag) == true;

    protected override void OnDestroy()
    {
        PlayFlyingSFX(false);
        base.OnDestroy();
    }

    private void OnFlyUpComplete(int count)
    {
        if (++m_NumberOfNibblemotesOutro == count)
        {
            // The field is cleared before the call, so a callback that starts another FlyUp does
            // not have its new action wiped.
            var done = m_OutroAction;
            m_OutroAction = null;
            done?.Invoke();
        }
    }

    /// <summary>
    /// Changes only the child layer whose name contains COLORED_LAYER_NAME; a creature without that
    /// layer or its renderer keeps its look.
    /// </summary>
    private void Recolour(SceneObject nibblemote, Shader shader)
    {
        Transform? layer = null;
        CharacterUtils.FindTransformContainingName(COLORED_LAYER_NAME, nibblemote.Transform, ref layer);
        if (layer?.GetComponent<Renderer>() is not { } renderer)
        {
            return;
        }

        renderer.Material.Shader = shader;
        if (renderer.Material.HasProperty("_RampTex"))
        {
            // The upper bound is exclusive, hence the + 1: three ramps give 1, 2 or 3, and the
            // default of one always gives 1.
            var ramp = Rng.Range(1, NumberOfColorRamps + 1);
            if (Resources.Load<Texture>(string.Format(CultureInfo.InvariantCulture, COLOR_RAM_PATH, ramp)) is { } texture)
            {
                renderer.Material.SetTexture("_RampTex", texture);
            }
        }
    }
}
