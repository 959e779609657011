/*
 * Opens an offscreen display and checks the device description that this leaves in DeviceInfo.
 */
namespace Tolvo.Desktop.Tests.Display;

/// <summary>What the app learns of the graphics device that draws it.</summary>
public sealed class GraphicsInfoTests : EngineTest
{
    [OpenGlFact]
    public void TheRendererDescribesTheDeviceAsItsDriverNamesIt()
    {
        // Emptied first, so what is read below was filled in by opening the display.
        DeviceInfo.Graphics = new();
        using var display = new OffscreenDisplay(8, 8);

        var graphics = DeviceInfo.Graphics;
        Assert.Equal(display.RendererName, graphics.Name);
        Assert.NotEmpty(graphics.Vendor);
        // Accepts 3.3 to 3.9 and majors 4 to 9.
        Assert.Matches(@"^(3\.[3-9]|[4-9]\.)", graphics.Version);
        Assert.Equal("OpenGL", graphics.Interface);
    }
}
