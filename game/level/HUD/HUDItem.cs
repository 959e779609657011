/*
 * Switches the renderers under Completed between an outline shader and the normal sprite shader.
 * Initialize gives the slot its empty look; Complete bounces it, marks it complete and restores
 * full colour, both through ApplyShader.
 */
namespace SundrelQuest;

/// <summary>One slot of the find HUD: an outline while empty, the item in full colour once found.</summary>
public class HUDItem : Component
{
    public const string OUTLINE_SHADER = "Tolvo Studios/Unify Color Alpha";
    public const string DEFAULT_SHADER = "TolvoSprite/UnlitBlendColor";

    private List<Renderer>? m_OutlineRenderers;

    /// <summary>The slot's visuals.</summary>
    [Saved] public SceneObject? Completed { get; set; }

    /// <summary>Where a found item flies to.</summary>
    [Saved] public Transform? PayoffTweenTo { get; set; }

    public bool IsComplete { get; private set; }

    /// <summary>
    /// Gathered at first use and then kept, so Completed must be set before Initialize; renderers
    /// added later are not picked up.
    /// </summary>
    private List<Renderer> OutlineRenderers => m_OutlineRenderers ??= [.. Completed?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? []];

    public void Initialize() => ApplyShader(OUTLINE_SHADER);

    public void Complete()
    {
        GetComponentInChildren<BouncyScale>()?.StartBounce();
        IsComplete = true;
        ApplyShader(DEFAULT_SHADER);
    }

    private void ApplyShader(string name)
    {
        var shader = Shader.Find(name);
        foreach (var renderer in OutlineRenderers.Where(renderer => renderer.Exists()))
        {
            // A shader that cannot be found leaves the material's own in place, while the tint
            // below is still set to white.
            if (shader is not null)
            {
                renderer.Material.Shader = shader;
            }

            if (renderer.Material.HasProperty("_Color"))
            {
                renderer.Material.SetColor("_Color", Color.White);
            }
        }
    }
}
