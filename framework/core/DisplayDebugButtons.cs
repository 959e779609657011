namespace Tolvo.Core;

/// <summary>
/// The toggle, kept in the preferences across runs, that shows or hides the developer buttons of other modules. In
/// development builds its own button sits in a corner of the screen.
/// </summary>
public sealed class DisplayDebugButtons : GuiBehaviour
{
    private const string DefaultSaveKey = "ShowDebug";

    /// <summary>Whether the developer buttons are shown; true until switched off.</summary>
    public static bool DisplayDebugButton
    {
        get => Preferences.GetInt(DefaultSaveKey, 1) == 1;
        internal set => Preferences.SetInt(DefaultSaveKey, value ? 1 : 0);
    }

    /// <summary>The button's corner, in fractions of the screen.</summary>
    [Saved] public Vector2 ScreenSpacePosition { get; set; } = new(0.75f, 0f);

    /// <summary>The button's size, in fractions of the screen.</summary>
    [Saved] public Vector2 ScreenPercentageSize { get; set; } = new(0.25f, 0.1f);

    /// <summary>The caption's size, as a fraction of the screen's width.</summary>
    [Saved] public float FontSize { get; set; } = 0.02f;

    /// <summary>The preferences key that the setting is kept under.</summary>
    public string SaveKey => DefaultSaveKey;

    /// <summary>Where the button lies on the screen, in pixels; nothing in a release build.</summary>
    public Rect? ButtonRect => BuildInfo.IsDevelopmentBuild
        ? new Rect(ScreenSpacePosition * Screen.Size, ScreenPercentageSize * Screen.Size)
        : null;

    /// <summary>The caption's height in pixels, from <see cref="FontSize"/> and the screen's width.</summary>
    public int FontPixels => (int)(FontSize * Screen.Width);

    /// <summary>The button's text, which tells whether the developer buttons are on.</summary>
    public string Caption => "Debug Buttons: " + (DisplayDebugButton ? "ON" : "OFF");

    /// <summary>Draws the button in development builds and toggles the setting when it is pressed.</summary>
    protected override void OnGui()
    {
        if (ButtonRect is { } rect && Gui.Button(rect, Caption, GuiStyle.Button with { FontSize = FontPixels }))
        {
            Press();
        }
    }

    /// <summary>What a press of the button does: it stores the opposite setting. Release builds have no button.</summary>
    public void Press()
    {
        if (BuildInfo.IsDevelopmentBuild)
        {
            DisplayDebugButton = !DisplayDebugButton;
        }
    }
}
