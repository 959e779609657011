namespace Tolvo.Engine;

/// <summary>
/// A premultiplied texture that cameras and brushes draw into. Content writes one as its size: <c>[512, 512]</c>.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int? _versionDrawnByDevice;

    /// <summary>A transparent texture of that many pixels, without mipmaps.</summary>
    public RenderTexture(int width, int height) : base(width, height) => (IsPremultiplied, HasMipmaps) = (true, false);

    /// <summary>The pixels, read back first if the graphics device has drawn since they were last asked for.</summary>
    public override Span<Color32> Pixels
    {
        get
        {
            if (_versionDrawnByDevice == Version)
            {
                _versionDrawnByDevice = null;
                Graphics.Device?.Read(this, base.Pixels);
            }

            return base.Pixels;
        }
    }

    /// <summary>
    /// Fills the texture with a premultiplied colour. Transparent, it is left blank and keeps its memory for what is
    /// painted next, so that a graphics device clears its own copy rather than be sent a large picture of nothing: sending
    /// the flying game's canvas took 4.7-7.7 ms in the frame that first showed it, and again after every stroke.
    /// </summary>
    public void Clear(Color color)
    {
        if (color == Color.Clear)
        {
            MakeBlank();
            return;
        }

        base.Pixels.Fill(color);
        Apply();
    }

    /// <summary>Gives back the memory. The texture stays usable, and is transparent.</summary>
    public void Discard() => Resize(Width, Height);

    internal void MarkDrawnByDevice() => _versionDrawnByDevice = Version;

    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(RenderTexture);

        public object Read(ContentNode node, Type type, ValueReader reader)
        {
            var size = reader.Read<Vector2>(node);
            return new RenderTexture((int)size.X, (int)size.Y);
        }
    }
}
