namespace Tolvo.Desktop.Tests.Display;

public sealed class LetterboxTests
{
    /// <summary>A made-up touch put at a logical pixel must come back as that pixel, bars on either side or none.</summary>
    [Theory]
    [InlineData(1024f, 768f, 1920f, 1080f)]
    [InlineData(1366f, 768f, 1280f, 1024f)]
    [InlineData(1366f, 768f, 2732f, 1536f)]
    public void APlaceMadeForALogicalPixelReadsBackAsThatPixel(
        float logicalWidth, float logicalHeight, float windowWidth, float windowHeight)
    {
        var box = new Letterbox(new Vector2(logicalWidth, logicalHeight), new Vector2(windowWidth, windowHeight));

        var far = new Vector2(logicalWidth - 1f, logicalHeight - 1f);
        Vector2[] pixels = [new(0f, 0f), new(1f, 700f), new(logicalWidth / 2f, logicalHeight / 3f), far];
        foreach (var pixel in pixels)
        {
            var place = box.ToPlace(pixel);
            Assert.InRange(place.X, 0f, 1f);
            Assert.InRange(place.Y, 0f, 1f);
            Assert.Equal(0f, Vector2.Distance(pixel, box.ToLogical(place)), 0.01f);
        }

        // Places run from the window's top left, pixels from the screen's bottom left.
        Assert.True(box.ToPlace(new Vector2(0f, logicalHeight - 1f)).Y < box.ToPlace(Vector2.Zero).Y);
    }
}
