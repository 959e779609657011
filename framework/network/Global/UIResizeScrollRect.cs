/// <summary>Lowers the bottom of a hub's scroll area when something shares its parent, so that both fit.</summary>
public class UIResizeScrollRect : Component
{
    private const float SharedBottomOffset = -275f;

    [Saved] public RectTransform? m_ScrollRect { get; set; }

    protected override void OnFirstFrame()
    {
        if (m_ScrollRect is not null && Transform.Parent is RectTransform { ChildCount: > 1 })
        {
            m_ScrollRect.OffsetMin = m_ScrollRect.OffsetMin with { Y = SharedBottomOffset };
        }
    }
}
