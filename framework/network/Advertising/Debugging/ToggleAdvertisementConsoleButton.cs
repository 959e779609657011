using Tolvo.Core;
using Tolvo.TouchInput;

namespace Tolvo.Advertising.Debugging;

/// <summary>The small button at the top of the screen that shows and hides the placement console's window.</summary>
public sealed class ToggleAdvertisementConsoleButton : GuiBehaviour
{
    /// <summary>The button's caption: what a tap does next.</summary>
    public static string Caption => AdvertisementConsole.ShowGUIConsole ? "Hide Ad\nConsole" : "Show Ad\nConsole";

    /// <summary>Where the button lies: centred at the top, a tenth of the screen's width wide.</summary>
    public static Rect ButtonRect
    {
        get
        {
            var (width, height) = (MathF.Floor(Screen.Width / 10f), MathF.Floor(Screen.Width / 16f));
            return new Rect((Screen.Width - width) * 0.5f, 10f, width, height);
        }
    }

    /// <summary>Shows or hides the button, in development builds only.</summary>
    public void SetVisible(bool show)
    {
        if (BuildInfo.IsDevelopmentBuild)
        {
            SceneObject.SetActive(show);
        }
    }

    /// <summary>Draws the button while debug buttons are shown; a tap opens or closes the window and cancels the game's touches.</summary>
    protected override void OnGui()
    {
        if (!DisplayDebugButtons.DisplayDebugButton || !BuildInfo.IsDevelopmentBuild)
        {
            return;
        }

        Gui.Scale = Vector2.One;
        if (Gui.Button(ButtonRect, Caption, GuiStyle.Button with { FontSize = 13f, WordWrap = true }))
        {
            // The tap that opened the window must not reach the game beneath.
            if (!TouchManager.IsInstanceNull)
            {
                TouchManager.Instance.CancelAllTouches();
            }

            AdvertisementConsole.ShowGUIConsole = !AdvertisementConsole.ShowGUIConsole;
        }
    }
}
