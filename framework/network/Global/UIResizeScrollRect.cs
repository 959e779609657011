/// <summary>Lowers the bottom of a hub's scroll area when something shares its parent, so that both fit.</summary>
public class UIResizeScrollRect : Component
{
    private const float SharedBottomOffset = -275f;

    /// <summary>The scroll area whose bottom is lowered.</summary>
    [Saved] public RectTransform? m_ScrollRect { get; set; }

    /// <summary>Lowers the scroll area's bottom when its parent holds something else too.</summary>
    protected override void OnFirstFrame()
    {
        if (m_ScrollRect is not null && Transform.Parent is RectTransform { ChildCount: > 1 })
        {
            m_ScrollRect.OffsetMin = m_ScrollRect.OffsetMin with { Y = SharedBottomOffset };
        }
    }
}
