namespace Tolvo.UI;

/// <summary>Switches the sprite of a button's look, or of its icon, by name.</summary>
internal static class ButtonLooks
{
    public static void Switch(UIButton button, string? spriteName, bool isIcon)
    {
    }
}
