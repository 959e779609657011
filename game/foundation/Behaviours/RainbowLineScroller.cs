/*
 * Picks a random start offset and speed at creation, so that lines made together don't scroll in
 * step, then moves the texture offset along its second axis each frame while its object is active.
 */
namespace SundrelQuest;

/// <summary>Scrolls a rainbow texture along its line at a random pace.</summary>
public class RainbowLineScroller : Component
{
    public const float MIN_SCROLL_SPEED = 0.5f;
    public const float MAX_SCROLL_SPEED = 0.7f;

    private Material? m_Material;
    private float m_Offset;
    private float m_Speed;

    protected override void OnCreate()
    {
        m_Material = GetComponent<Renderer>()?.Material;
        m_Offset = Rng.Range(0f, 1f);
        m_Speed = Rng.Range(MIN_SCROLL_SPEED, MAX_SCROLL_SPEED);
    }

    protected override void OnFrame()
    {
        if (m_Material is null || !SceneObject.IsActive)
        {
            return;
        }

        // The remainder wraps the offset: 0.995 plus a step of 0.01 becomes 0.005.
        m_Offset = (m_Offset + Time.Delta * m_Speed) % 1f;
        m_Material.MainTextureOffset = new Vector2(0f, m_Offset);
    }
}
