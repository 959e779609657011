/*
 * Copies m_Color to a single renderer, a list of them or both, late in each frame; either may be
 * left unset.
 */
namespace SundrelQuest;

/// <summary>Gives renderers the colour that a clip writes.</summary>
public class ColorAnimation : Component
{
    [Saved] public Renderer? m_Renderer { get; set; }

    [Saved] public Renderer[]? m_Renderers { get; set; }

    /// <summary>Written by the clips.</summary>
    [Saved] public Color m_Color { get; set; } = Color.White;

    /// <summary>
    /// Writes even when the colour has not changed, so a colour or alpha set elsewhere on these
    /// materials does not last.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (m_Renderer.Exists())
        {
            m_Renderer.Material.Color = m_Color;
        }

        foreach (var renderer in m_Renderers ?? [])
        {
            if (renderer.Exists())
            {
                renderer.Material.Color = m_Color;
            }
        }
    }
}
