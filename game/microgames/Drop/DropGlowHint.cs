/*
 * Pulses a ring's scale on every unpaused frame, while its alpha fades separately.
 * DropFlightController calls Initialize to hang it on the carrier, then Show and Hide as the
 * carrier enters and leaves the slow zone. Disable switches it off when the flight stops.
 */
namespace SundrelQuest;

/// <summary>The ring that pulses on the flying character while it crosses the middle of its flight: the moment to let go.</summary>
public class DropGlowHint : Component
{
    public const float SCALE_SPEED = 10f;
    public const float SCALE_MIN = 0.9f;
    public const float SCALE_MAX = 1.1f;
    public const float ALPHA_FADE_TIME = 0.25f;

    public static readonly Vector3 GLOW_OFFSET = new(0f, 75f, 1f);

    protected float m_ScaleRatio;
    protected Vector3 m_ScaleUpdate = Vector3.One;
    protected StoppableRoutine? m_FadeRoutine;
    protected bool m_IsVisible;

    [Saved] public Renderer? m_Renderer { get; set; }

    public bool IsVisible => m_IsVisible;

    /// <summary>Rides on the character, unseen until shown.</summary>
    public void Initialize(Transform parent)
    {
        SceneObject.SetActive(true);
        Transform.SetParent(parent, keepWorldPose: false);
        Transform.LocalPosition = GLOW_OFFSET;
        if (Glow is { } glow)
        {
            glow.Material.Color = glow.Material.Color with { A = 0f };
        }

        m_IsVisible = false;
    }

    public void Show() => FadeTo(1f, visible: true);

    public void Hide() => FadeTo(0f, visible: false);

    public void Disable() => SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        // Maps the sine from -1..1 to 0..1: a sine of 0 gives 0.5, so the scale is 0.9 + 0.5 * 0.2
        // = 1.
        m_ScaleRatio = (MathF.Sin(Time.Elapsed * SCALE_SPEED) + 1f) / 2f;
        var scale = SCALE_MIN + m_ScaleRatio * (SCALE_MAX - SCALE_MIN);
        m_ScaleUpdate = new Vector3(scale, scale, 1f);
        Transform.LocalScale = m_ScaleUpdate;
    }

    private Renderer? Glow => m_Renderer.OrNull() ?? GetComponentInChildren<Renderer>(includeInactive: true);

    private void FadeTo(float alpha, bool visible)
    {
        // Stopped first, or an unfinished fade would keep pulling the alpha toward its old goal.
        m_FadeRoutine?.Stop();
        m_FadeRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(Glow, alpha, ALPHA_FADE_TIME));
        // Changes as the fade starts, not when it ends, so the flight's per-frame check of
        // IsVisible doesn't restart the fade each frame.
        m_IsVisible = visible;
    }
}
