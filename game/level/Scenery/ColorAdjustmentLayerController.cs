namespace SundrelQuest;

/// <summary>A layer whose items are drawn brighter, paler or tinted, to set them in the distance or the light of a place.</summary>
public class ColorAdjustmentLayerController : LayerController
{
    [Saved] public Shader? Shader { get; set; }

    [Saved] public Color ShaderColor { get; set; } = Color.White;

    [Saved] public float Brightness { get; set; } = 1f;

    [Saved] public float Saturation { get; set; } = 1f;

    [Saved] public float ColorRatio { get; set; } = 0.5f;

    /// <summary>A fresh copy for every renderer, rather than one shared copy for each source material.</summary>
    [Saved] public bool MemorySafeOverPerformance { get; set; } = true;

    private readonly Dictionary<Material, Material> m_SharedCopies = [];
    private readonly Dictionary<Renderer, Material> m_Sources = [];

    protected override void OnItemFound(LayerItem item)
    {
        if (Shader is null)
        {
            return;
        }

        foreach (var renderer in item.GetComponentsInChildren<Renderer>(true))
        {
            if (renderer.SharedMaterial is { } current)
            {
                renderer.SharedMaterial = AdjustedCopy(renderer, current);
            }
        }
    }

    /// <summary>Copies from the renderer's first material, so that a reused item drops its earlier copy instead of stacking them.</summary>
    private Material AdjustedCopy(Renderer renderer, Material current)
    {
        if (!m_Sources.TryGetValue(renderer, out var source))
        {
            m_Sources[renderer] = source = current;
        }

        if (!MemorySafeOverPerformance && m_SharedCopies.TryGetValue(source, out var shared))
        {
            return shared;
        }

        var copy = new Material(source) { Shader = Shader!, Color = ShaderColor };
        copy.SetFloat("_Brightness", Brightness);
        copy.SetFloat("_Saturation", Saturation);
        copy.SetFloat("_ColorRatio", ColorRatio);
        if (!MemorySafeOverPerformance)
        {
            m_SharedCopies[source] = copy;
        }

        return copy;
    }
}
