/// <summary>Makes a portrait popup's panel and blurb taller by what its content needs.</summary>
public class UIContentContainer : Component
{
    /// <summary>The popup's panel, made taller or shorter to fit.</summary>
    [Saved] public RectTransform? m_PanelTransform { get; set; }
    /// <summary>The popup's blurb, made taller or shorter to fit.</summary>
    [Saved] public RectTransform? m_BlurbTransform { get; set; }

    /// <summary>Makes the panel taller by the given height; a negative height makes it shorter.</summary>
    public void AdjustPanelHeight(float offSetHeight) => Grow(m_PanelTransform, offSetHeight);

    /// <summary>The blurb grows in height where it stands; its place does not change.</summary>
    public void AdjustBlurbPosition(float offSetHeight) => Grow(m_BlurbTransform, offSetHeight);

    private static void Grow(RectTransform? rect, float height) => rect?.SizeDelta += new Vector2(0f, height);
}
