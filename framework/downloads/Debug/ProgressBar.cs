namespace Tolvo.Downloads.Debug;

/// <summary>A blue bar on black across the download window, its share filled, with a centred caption over it.</summary>
public static class ProgressBar
{
    private static readonly GuiStyle Back = GuiStyle.Box with { Background = new Color(0f, 0f, 0f), Padding = 0f };
    private static readonly GuiStyle Fill = GuiStyle.Box with { Background = new Color(0f, 0f, 1f), Alignment = TextAnchor.MiddleCenter, Padding = 0f };
    private static readonly GuiStyle Text = GuiStyle.Label with { Alignment = TextAnchor.MiddleCenter, FontSize = 16f };

    /// <summary>The filled width: 96.875 % of the screen's width at a ratio of one, none below zero.</summary>
    public static float FillWidth(float ratio, float screenWidth) => screenWidth * 0.96875f * Math.Clamp(ratio, 0f, 1f);

    /// <summary>Lays out a row a 25th of the screen high and draws the bar with its caption in it.</summary>
    public static void Draw(float ratio, string text, float screenWidth, float screenHeight)
    {
        var height = screenHeight / 25f;
        var row = GuiLayout.GetRect(new Vector2(screenWidth * 0.96875f, height));
        Gui.Box(row, "", Back);
        Gui.Box(row with { Width = FillWidth(ratio, screenWidth) }, "", Fill);
        Gui.Label(row, text, Text);
    }
}
