/*
 * Hides the map in two stages and restores it. FadeOut fades the table and, once that routine
 * ends, PostFadeOut puts the wipe shader on the map and starts a timer that OnFrame advances. Each
 * timer tick pushes the ratio to the shader, drives the edge sparkles and fires the one-time
 * callback. FadeIn drops the timer, undoes the shader if the wipe had put it on, and goes through
 * PostFadeIn, which takes over the same routine field as FadeOut, so the newer fade replaces the
 * older.
 */
using System.Collections;
namespace SundrelQuest;

/// <summary>Takes the map away while the menu zooms out, and brings it back.</summary>
public class SigilMapWipe : Component
{
    public const string FADE_SHADER = "Tolvo Studios/Sigil Map Fade";
    public const string ORIGINAL_SHADER = "Tolvo Studios/Unlit Transparent";
    public const float MIN_RATIO = 0.001f;
    /// <summary>
    /// Also marks where the edge sparkles stop. With the default map fade time of 1 second it is
    /// passed about 0.23 seconds into the wipe.
    /// </summary>
    public const float CALLBACK_RATIO = 0.23f;
    private const string RatioProperty = "_Ratio";

    private float m_FadeParticleRadius;
    private Timer? m_FadeTimer;
    private StoppableRoutine? m_FadeRoutine;
    private StoppableRoutine? m_MapFadeRoutine;

    [Saved] public Renderer? m_MapRenderer { get; set; }

    /// <summary>The table and whatever lies around the map.</summary>
    [Saved] public List<Renderer> m_TableTopRenderers { get; set; } = [];

    [Saved] public List<WaterfallSplash> m_MapWaterfalls { get; set; } = [];

    [Saved] public List<ParticleEmitter> m_MapParticles { get; set; } = [];

    /// <summary>Sparkles along the wipe's edge as it starts.</summary>
    [Saved] public ParticleEmitter? m_FadeParticle { get; set; }

    [Saved] public float m_MapFadeTime { get; set; } = 1f;

    /// <summary>
    /// Shared by the table's fades both ways, the map's return and the waterfalls, while the wipe
    /// itself lasts m_MapFadeTime.
    /// </summary>
    [Saved] public float m_FadeTime { get; set; } = 0.5f;

    [Saved] public bool m_FromCenter { get; set; }

    [Saved] public bool m_IsVerticalWipe { get; set; }

    [Saved] public bool m_IsHorzontalWipe { get; set; } = true;

    /// <summary>Called once, when the wipe has covered this share of the map.</summary>
    public Action? FadeRatioReachedCallback { get; set; }

    /// <summary>
    /// The timer is made only in PostFadeOut, so the table's fade before it does not count as
    /// wiping.
    /// </summary>
    public bool IsWiping => m_FadeTimer is { IsStarted: true };

    /// <summary>The table fades, then the map wipes away.</summary>
    public void FadeOut()
    {
        // Stopping the earlier routine also cancels a PostFadeOut still waiting behind it.
        m_FadeRoutine?.Stop();
        m_FadeRoutine = this.StartStoppableRoutine(Then(GenericFunctions.FadeRenderer(TableTop, 0f, m_FadeTime), PostFadeOut));
        foreach (var particles in m_MapParticles.Where(particles => particles.Exists()))
        {
            particles.Stop();
            particles.Clear();
        }

        Waterfalls.ToList().ForEach(waterfall => waterfall.Pause(m_FadeTime));
    }

    /// <summary>The map fades back in with its plain look, then the table, particles and water return.</summary>
    public void FadeIn()
    {
        m_FadeTimer?.Stop();
        m_FadeTimer = null;
        // A map still wearing another shader was not wiped, for instance when FadeIn comes during
        // the table's fade, so it keeps its look and skips this fade.
        if (m_MapRenderer.Exists() && m_MapRenderer.Material.Shader.Name == FADE_SHADER && Shader.Find(ORIGINAL_SHADER) is { } original)
        {
            var material = m_MapRenderer.Material;
            material.Shader = original;
            // The plain shader starts from zero alpha, or the map would pop in whole before the
            // fade begins.
            material.Color = material.Color with { A = 0f };
            m_MapFadeRoutine?.Stop();
            m_MapFadeRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(m_MapRenderer, 1f, m_FadeTime));
        }

        PostFadeIn();
    }

    /// <summary>
    /// Kept from the start because OnWipeTick overwrites the emitter's radius and needs the full
    /// size to scale from.
    /// </summary>
    protected override void OnCreate() => m_FadeParticleRadius = m_FadeParticle.OrNull()?.Radius ?? 0f;

    /// <summary>The wipe runs on real frames whatever the pause, as it carries the menu from one state to the next.</summary>
    protected override void OnFrame() => m_FadeTimer?.Update();

    /// <summary>
    /// Runs next only after first has finished; if the routine is stopped earlier, next is not
    /// called.
    /// </summary>
    private static IEnumerator Then(IEnumerator first, Action next)
    {
        yield return first;
        next();
    }

    private IReadOnlyList<Renderer?> TableTop => [.. m_TableTopRenderers.Where(renderer => renderer.Exists())];

    private IEnumerable<WaterfallSplash> Waterfalls => m_MapWaterfalls.Where(waterfall => waterfall.Exists());

    private void PostFadeOut()
    {
        if (!m_MapRenderer.Exists())
        {
            return;
        }

        var material = m_MapRenderer.Material;
        // If the shader is not found the material keeps its own, but the timer still runs, so the
        // callback still comes.
        if (Shader.Find(FADE_SHADER) is { } wipe)
        {
            material.Shader = wipe;
        }

        material.SetFloat(RatioProperty, MIN_RATIO);
        material.SetInt("_FromCenter", m_FromCenter ? 1 : 0);
        material.SetInt("_IsHorizontal", m_IsHorzontalWipe ? 1 : 0);
        material.SetInt("_IsVertical", m_IsVerticalWipe ? 1 : 0);
        m_FadeTimer = new Timer(m_MapFadeTime) { OnUpdate = OnWipeTick, OnDone = OnWipeDone };
        m_FadeTimer.Start();
    }

    private void OnWipeTick()
    {
        var ratio = m_FadeTimer!.Ratio;
        m_MapRenderer.OrNull()?.Material.SetFloat(RatioProperty, MathF.Max(ratio, MIN_RATIO));
        var progress = ratio / CALLBACK_RATIO;
        if (m_FadeParticle.Exists())
        {
            // The radius reaches full size halfway to the callback's share: at ratio 0.0575
            // progress is 0.25 and the radius is half, and from 0.115 on it is whole.
            m_FadeParticle.Radius = MathF.Min(m_FadeParticleRadius, m_FadeParticleRadius * Maths.Clamp01(2f * progress));
            if (progress <= 1f && !m_FadeParticle.IsEmitting)
            {
                m_FadeParticle.Play();
            }
            else if (progress > 1f && m_FadeParticle.IsEmitting)
            {
                m_FadeParticle.Stop();
            }
        }

        if (ratio > CALLBACK_RATIO && FadeRatioReachedCallback is { } reached)
        {
            // Cleared before the call, so it cannot fire twice, and a new callback set from inside
            // reached is not wiped out.
            FadeRatioReachedCallback = null;
            reached();
        }
    }

    private void OnWipeDone()
    {
        // The last tick may pass the callback's share without an update of its own.
        OnWipeTick();
        m_MapRenderer.OrNull()?.Material.SetFloat(RatioProperty, 1f);
        m_FadeParticle.OrNull()?.Stop();
    }

    private void PostFadeIn()
    {
        // Cancels a table fade still under way, and with it the wipe that would have followed.
        m_FadeRoutine?.Stop();
        m_FadeRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(TableTop, 1f, m_FadeTime));
        m_MapParticles.Where(particles => particles.Exists()).ToList().ForEach(particles => particles.Play());
        Waterfalls.ToList().ForEach(waterfall => waterfall.Resume(m_FadeTime));
    }
}
