/*
 * Collects the renderers under a target, gives them a masking shader, and feeds that shader an
 * upper and a lower limit each late frame. InitializeTargetRenderers does the collecting, whatever
 * IsActive says; IsActive only gates the feeding.
 */
namespace SundrelQuest;

/// <summary>Clips the renderers of a scrolled list below its own height through their shader.</summary>
public class ScrollClipHeightMask : Component
{
    public const float TOP_LIMIT = 1000f;

    [Saved] public SceneObject? m_TargetObject { get; set; }

    [Saved] public string m_MaskShaderName { get; set; } = "Tolvo Studios/Settings/Clip Height Alpha";

    [Saved] public List<Renderer> m_Renderers { get; set; } = [];

    [Saved] public bool IsActive { get; set; }

    public void InitializeTargetRenderers(IEnumerable<Renderer>? exclusions)
    {
        if (m_TargetObject is not null)
        {
            m_Renderers.AddRange(m_TargetObject.GetComponentsInChildren<Renderer>(includeInactive: true));
        }

        foreach (var excluded in exclusions ?? [])
        {
            // Exclusions come out before the shader is applied, since Apply works on what is left
            // in the list.
            m_Renderers.Remove(excluded);
        }

        MaskShaders.Apply(m_Renderers, m_MaskShaderName);
    }

    protected override void OnLateFrame()
    {
        if (!IsActive)
        {
            return;
        }

        foreach (var renderer in m_Renderers.Where(renderer => renderer.Exists()))
        {
            renderer.Material.SetFloat("_PositionTop", TOP_LIMIT);
            // The height is read anew each time, so the lower limit follows this object when it
            // moves.
            renderer.Material.SetFloat("_PositionBottom", Transform.Position.Y);
        }
    }
}
