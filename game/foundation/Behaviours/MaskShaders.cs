/*
 * Looks the shader up once by name and sets it on the material of each renderer that still exists;
 * a name not found leaves them all as they were.
 */
namespace SundrelQuest;

/// <summary>Gives renderers the shader of a mask.</summary>
public static class MaskShaders
{
    public static void Apply(IEnumerable<Renderer> renderers, string shaderName)
    {
        if (Shader.Find(shaderName) is not { } shader)
        {
            return;
        }

        foreach (var renderer in renderers.Where(renderer => renderer.Exists()))
        {
            renderer.Material.Shader = shader;
        }
    }
}
