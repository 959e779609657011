/*
 * Hands two world x limits to a clipping shader. OnCreate gathers the renderers and gives them the
 * shader through MaskShaders, and OnLateFrame then writes the limits to each material, following
 * the marker transforms where they are set.
 */
namespace SundrelQuest;

/// <summary>Clips renderers left and right of two world limits through their shader.</summary>
public class ClipWidth : Component
{
    public const float DEFAULT_LEFT_LIMIT = -1000f;
    public const float DEFAULT_RIGHT_LIMIT = 1000f;

    [Saved] public SceneObject? m_TargetObject { get; set; }

    [Saved] public string m_MaskShaderName { get; set; } = "Tolvo Studios/Clip Width Alpha";

    [Saved] public Transform? m_LeftClipTransform { get; set; }

    [Saved] public Transform? m_RightClipTransform { get; set; }

    [Saved] public List<Renderer> m_Renderers { get; set; } = [];

    [Saved] public float m_LeftLimit { get; set; } = DEFAULT_LEFT_LIMIT;

    [Saved] public float m_RightLimit { get; set; } = DEFAULT_RIGHT_LIMIT;

    [Saved] public bool IsActive { get; set; } = true;

    protected override void OnCreate()
    {
        if (m_TargetObject is not null)
        {
            // Adds to the renderers already listed, inactive ones too, so that parts switched on
            // later are clipped as well.
            m_Renderers.AddRange(m_TargetObject.GetComponentsInChildren<Renderer>(includeInactive: true));
        }

        MaskShaders.Apply(m_Renderers, m_MaskShaderName);
    }

    protected override void OnLateFrame()
    {
        // Switching off only stops the updates; the materials keep the shader and their last
        // limits.
        if (!IsActive)
        {
            return;
        }

        // A marker's x overwrites the stored limit; without a marker the stored value stands, by
        // default far out at -1000 and 1000.
        m_LeftLimit = m_LeftClipTransform?.Position.X ?? m_LeftLimit;
        m_RightLimit = m_RightClipTransform?.Position.X ?? m_RightLimit;
        // Renderers destroyed since creation stay in the list and are passed over here.
        foreach (var renderer in m_Renderers.Where(renderer => renderer.Exists()))
        {
            renderer.Material.SetFloat(GameConstants.KEY_CLIPPING_SHADER_LEFT, m_LeftLimit);
            renderer.Material.SetFloat(GameConstants.KEY_CLIPPING_SHADER_RIGHT, m_RightLimit);
        }
    }
}
