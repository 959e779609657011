/*
 * Inititalize builds a hidden overlay in front of the camera, StartOnFocusEffect shows it and
 * fades it in, and StartOnCompletedEffect fades it out. If the info, the prefab or its renderer is
 * missing, m_Vignette stays null and the two later steps skip the overlay.
 */
using Tolvo.Flow;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Darkens the screen's edges while the obstacle is played.</summary>
public class VignetteEffect : ObstacleEffect
{
    public const string VIGNETTE_TEMPLATE_PATH = "Prefabs/ObstacleEffects/Vignette";
    public const string VIGNETTE_SHADER = "Shaders/TolvoStudios-FilterAndroid";
    public const float FADE_TIME = 0.5f;

    private SceneObject? m_Vignette;
    private Renderer? m_VignetteRenderer;
    private VignetteEffectInfo? m_VignetteInfo;

    /// <summary>
    /// Fade's callback reads this anew at each step, so a renderer that is gone by then is passed
    /// over.
    /// </summary>
    public Renderer? VignetteRenderer => m_VignetteRenderer.OrNull();

    public override void Inititalize(ObstacleContext obstacle, eLocation location)
    {
        base.Inititalize(obstacle, location);
        m_VignetteInfo = m_CurrentEffectInfo as VignetteEffectInfo;
        if (m_VignetteInfo is not { } info || Resources.Load<SceneObject>(VIGNETTE_TEMPLATE_PATH) is not { } template
            || EngineObject.Instantiate(template) is not { } copy || copy.GetComponentInChildren<Renderer>() is not { } renderer)
        {
            return;
        }

        (m_Vignette, m_VignetteRenderer) = (copy, renderer);
        var vignette = copy.Transform;
        var view = FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView;
        vignette.SetParent(view.OrNull()?.Transform, keepWorldPose: true);
        if (Camera.Main is { } camera)
        {
            // The orthographic size is half the view's height, hence the doubling: size 5 at
            // aspect 1.5 gives a scale of 15 by 10.
            vignette.LocalScale = new Vector3(2f * camera.OrthographicSize * camera.Aspect, 2f * camera.OrthographicSize, 1f);
            vignette.Position = camera.Transform.Position + new Vector3(0f, 0f, 1f);
        }

        // If the shader isn't found, the prefab's own stays in use.
        if (Shader.Find(VIGNETTE_SHADER) is { } shader)
        {
            renderer.Material.Shader = shader;
        }

        // Alpha 0 matches the start of the fade-in, so the overlay doesn't flash when it is
        // switched on.
        renderer.Material.SetColor("_Vignette", info.VignetteColor with { A = 0f });
        renderer.Material.SetColor("_MaxFilter", info.FilterColor);
        renderer.Material.SetFloat("_VignetteRadius", info.Radius);
        renderer.Material.SetFloat("_VignetteMax", info.Max);
        renderer.Material.SetFloat("_VignetteMin", info.Min);
        vignette.SceneObject.SetActive(false);
    }

    public override void StartOnFocusEffect()
    {
        // The base call ends the approach updates.
        base.StartOnFocusEffect();
        if (m_Vignette.Exists())
        {
            m_Vignette.SetActive(true);
            Fade(0f, 1f);
        }
    }

    public override void StartOnCompletedEffect()
    {
        if (m_Vignette.Exists())
        {
            // From here the overlay belongs to the effect's object instead of the view, keeping
            // its place on screen as it fades.
            m_Vignette.Transform.SetParent(Transform, keepWorldPose: true);
            Fade(1f, 0f);
        }
    }

    private void Fade(float from, float to)
    {
        // Only alpha is animated; the info's own alpha is replaced at each step, and black stands
        // in if there is no info.
        var colour = m_VignetteInfo?.VignetteColor ?? Color.Black;
        Tween.Value(from, to, FADE_TIME, alpha => VignetteRenderer?.Material.SetColor("_Vignette", colour with { A = alpha })).For(this);
    }
}
