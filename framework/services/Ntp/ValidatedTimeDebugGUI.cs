namespace Tolvo.Ntp;

/// <summary>
/// A developer overlay, placed in a scene by hand, that writes the trusted clock across the foot of the screen: green
/// while it is trusted, red while it is not.
/// </summary>
public sealed class ValidatedTimeDebugGUI : GuiBehaviour
{
    private static readonly Color Trusted = new(0f, 1f, 0f, 1f);
    private static readonly Color Untrusted = new(1f, 0f, 0f, 1f);

    private GuiStyle? _boxStyle;

    /// <summary>Writes the clock across the foot of the screen in the colour of its trust.</summary>
    protected override void OnGui()
    {
        // The text's size follows the screen, so that it reads the same on a phone and on a tablet.
        _boxStyle ??= GuiStyle.Box with { Alignment = TextAnchor.LowerCenter, IsRichText = true, FontSize = MathF.Round(Screen.Height / 50f) };
        var style = _boxStyle with { TextColor = ValidatedTime.IsTrusted ? Trusted : Untrusted };
        Gui.Box(new Rect(0f, 0f, Screen.Width, Screen.Height), $"<b>{ValidatedTime.Instance}</b>", style);
    }
}
