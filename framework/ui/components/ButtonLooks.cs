namespace Tolvo.UI;

/// <summary>Switches the sprite that shows a touch control's look, or its icon's, by name, or plays an animated look.</summary>
internal static class ButtonLooks
{
    public static void Switch(Component owner, string? spriteName, bool isIcon)
    {
    }

    public static void Play(Component owner, int clipId)
    {
    }
}
