using SkiaSharp;

namespace SundrelQuest.ContentBuild;

/// <summary>A layer drawn at one scale: its picture, and the rectangle of the drawing (y down) that the picture covers.</summary>
internal sealed record PaintedLayer(ArtLayer Layer, SKBitmap Picture, double Left, double Top, double Right, double Bottom)
    : IDisposable
{
    public void Dispose() => Picture.Dispose();
}
