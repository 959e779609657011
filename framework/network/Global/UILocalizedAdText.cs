using Tolvo.UI;

/// <summary>Widens the coloured band behind the hub's "ad" label to the left, to fit the label in every language.</summary>
public class UILocalizedAdText : Component
{
    /// <summary>Units of band a character of the label takes.</summary>
    private const float WidthPerCharacter = 12f * 0.5f;

    /// <summary>The "ad" label.</summary>
    [Saved] public TUIText? m_AdText { get; set; }
    /// <summary>The coloured band behind the label.</summary>
    [Saved] public TUIImage? m_AdTextColorFill { get; set; }

    private float _rectLength;

    /// <summary>Widens the band to the label's current text.</summary>
    public void UpdateAdText()
    {
        if (m_AdText is null || m_AdTextColorFill?.RectTransform is not { } fill)
        {
            return;
        }

        fill.OffsetMin = fill.OffsetMin with { X = _rectLength - WidthPerCharacter * m_AdText.Value.Length };
    }

    /// <summary>Keeps where the band's left end was drawn.</summary>
    protected override void OnCreate() => _rectLength = m_AdTextColorFill?.RectTransform?.OffsetMin.X ?? 0f;
}
