/*
 * Steps one frame with the debug component in a scene that has no server time, and checks the
 * single text command it draws.
 */
using Tolvo.Ntp;

namespace Tolvo.Tests.Online;

public sealed class ValidatedTimeDebugGUITests : EngineTest
{
    [Fact]
    public void AClockWithNoServerTimeShowsInRedOverTheWholeScreenInTextThatFollowsItsHeight()
    {
        new SceneObject("Clock").AddComponent<ValidatedTimeDebugGUI>();
        Step();

        var box = Assert.Single(Engine.Gui.Commands, command => command.Text is not null);
        Assert.Equal(new Rect(0f, 0f, Screen.Width, Screen.Height), box.Rect);
        Assert.StartsWith("<b>IsTrusted=\"False\"", box.Text);
        // The font size is a fiftieth of the screen height, rounded: 1080 gives 21.6 and so 22.
        Assert.Equal((new Color(1f, 0f, 0f, 1f), TextAnchor.LowerCenter, MathF.Round(Screen.Height / 50f)),
            (box.Style!.TextColor, box.Style.Alignment, box.Style.FontSize));
    }
}
