namespace Tolvo.LegalRequirements.Popup;

/// <summary>Draws a link's underline as wide as its words, never much wider however the text is fitted.</summary>
public class UnderlineResizer : UIBehaviour
{
    // Letters' advances leave out the last one's overhang and any spacing, so the sum is allowed a little more.
    private const float AdvanceAllowance = 1.15f;
    private const float LineHeight = 5f;
    private const float LineDepth = -1f;

    [Saved] private Text? _text;
    [Saved] private LineRenderer? _underlineRenderer;

    /// <summary>The underline's width for the text as it stands.</summary>
    public float UnderlineWidth()
    {
        if (!_text.Exists())
        {
            return 0f;
        }

        var advances = 0f;
        foreach (var character in (_text.Value ?? "").EnumerateRunes())
        {
            advances += _text.Font.Advance(character) * _text.FontSize;
        }

        return Math.Min(_text.PreferredWidth, AdvanceAllowance * advances);
    }

    /// <summary>Redraws the underline centred under the text, as wide as its words.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        if (!_underlineRenderer.Exists())
        {
            return;
        }

        var half = UnderlineWidth() / 2f;
        _underlineRenderer.SetPoints([new Vector3(-half, LineHeight, LineDepth), new Vector3(half, LineHeight, LineDepth)]);
    }
}
