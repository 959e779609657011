namespace Tolvo.Desktop.Tests.Display;

/// <summary>
/// What a large picture on the card takes of the process's own memory, where the renderer keeps its textures there, as a
/// software one does: no more than the picture and its smaller copies, whether filled at once or given room to fill later.
/// </summary>
public sealed class SurfaceMemoryTests : EngineTest
{
    [OpenGlTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALargePictureWithSmallerCopiesIsHeldOnceNotAgainForEachWayOfMakingIt(bool filled)
    {
        using var display = new OffscreenDisplay(8, 8);
        var gl = display.Window.Gl;
        using var upload = new TextureUpload(4096, 2048, withSmallerCopies: true);
        for (var level = 0; level < upload.Levels; level++)
        {
            upload.Level(level).Fill(new Color32(40, 80, 120, 255));
        }

        using var surface = new GlSurface(gl);
        gl.Finish();
        var before = Environment.WorkingSet;
        if (filled)
        {
            surface.Fill(upload);
        }
        else
        {
            surface.Allocate(upload.Width, upload.Height, upload.Levels);
        }

        gl.Finish();
        Assert.Equal(upload.Bytes, surface.Bytes);
        var grown = Environment.WorkingSet - before;
        Assert.True(grown <= surface.Bytes * 5 / 4, $"{grown >> 20} MB more for a picture of {surface.Bytes >> 20} MB");
    }
}
