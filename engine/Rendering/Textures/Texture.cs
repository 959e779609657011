using SkiaSharp;

namespace Tolvo.Engine;

/// <summary>
/// A picture, with row 0 at the bottom. One from a file is decoded only when it is drawn or its pixels are asked for.
/// </summary>
public class Texture : EngineObject
{
    private const int LargestSide = 16384;

    private Func<Stream>? _openSource;
    private Color32[]? _pixels;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height) => Resize(width, height);

    /// <summary>The shared white pixel that stands in for a missing texture.</summary>
    public static Texture White =>
        field ??= new Texture(1, 1) { Name = nameof(White), IsSharedAsset = true, _pixels = [Color.White] };

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public TextureWrap Wrap { get; set; }

    /// <summary>
    /// Whether smaller copies keep it smooth when drawn small. Turn it off for a picture that changes every frame.
    /// </summary>
    public bool HasMipmaps { get; set; } = true;

    /// <summary>Whether <see cref="Pixels"/> are already multiplied by their alpha.</summary>
    public bool IsPremultiplied { get; init; }

    /// <summary>Changes whenever a graphics device's copy of the picture becomes stale.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels themselves, row by row. Changes show after <see cref="Apply"/>.</summary>
    public virtual Span<Color32> Pixels
    {
        get
        {
            if (_pixels is null)
            {
                _pixels = new Color32[Width * Height];
                DecodeSource(_pixels, IsPremultiplied);
            }

            return _pixels;
        }
    }

    /// <summary>Makes a texture that reads a PNG or JPEG image whenever it needs the pixels; null when it is no image.</summary>
    public static Texture? FromSource(Func<Stream> open)
    {
        using var image = open();
        return ImageCodec.Measure(image) is var (width, height) ? new Texture(width, height) { _openSource = open } : null;
    }

    /// <summary>Takes the size and pixels of a PNG, JPEG or WebP image; false, and no change, when it cannot be read.</summary>
    public bool LoadImage(byte[] bytes)
    {
        if (ImageCodec.Measure(new MemoryStream(bytes)) is not (<= LargestSide and var width, <= LargestSide and var height))
        {
            return false;
        }

        var pixels = new Color32[width * height];
        if (!ImageCodec.Decode(new MemoryStream(bytes), pixels, IsPremultiplied))
        {
            return false;
        }

        Resize(width, height);
        _pixels = pixels;
        return true;
    }

    /// <summary>Changes the size and makes every pixel transparent.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        (Width, Height, _pixels, _openSource) = (width, height, null, null);
        Version++;
    }

    /// <summary>A place outside the texture is wrapped or clamped.</summary>
    public Color GetPixel(int x, int y) => Pixels.IsEmpty ? Color.Clear : Pixels[Fold(y, Height) * Width + Fold(x, Width)];

    public void SetPixel(int x, int y, Color color) => Pixels[Fold(y, Height) * Width + Fold(x, Width)] = color;

    /// <summary>The blend of the four pixels around texture coordinates.</summary>
    public Color Sample(Vector2 uv)
    {
        var place = uv * Size - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        return Color.Lerp(
            Color.Lerp(GetPixel(x, y), GetPixel(x + 1, y), place.X - x),
            Color.Lerp(GetPixel(x, y + 1), GetPixel(x + 1, y + 1), place.X - x),
            place.Y - y);
    }

    /// <summary>Makes changes to the pixels show, and keeps them from being unloaded.</summary>
    public void Apply()
    {
        _openSource = _pixels is null ? _openSource : null;
        Version++;
    }

    /// <summary>A plain texture with the same picture, which its caller may change or destroy.</summary>
    public Texture Copy() => new(Width, Height)
    {
        Name = Name,
        Wrap = Wrap,
        IsPremultiplied = IsPremultiplied,
        _pixels = Pixels.ToArray(),
    };

    public byte[] EncodeToPng() => ImageCodec.Encode(this, SKEncodedImageFormat.Png, 100);

    public byte[] EncodeToJpeg(int quality = 75) => ImageCodec.Encode(this, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Lossy WebP, as the pictures of a film are kept.</summary>
    public byte[] EncodeToWebp(int quality = 75) => ImageCodec.Encode(this, SKEncodedImageFormat.Webp, quality);

    /// <summary>Frees the memory of a texture that can be read again; it is, when next used.</summary>
    public void Unload()
    {
        if (_openSource is not null)
        {
            _pixels = null;
            Version++;
        }
    }

    /// <summary>Writes the picture as a graphics device wants it, without keeping a decoded copy here.</summary>
    public void CopyPremultiplied(Span<Color32> destination)
    {
        if (_pixels is null)
        {
            destination.Clear();
            DecodeSource(destination, premultiply: true);
            return;
        }

        _pixels.CopyTo(destination);
        for (var i = 0; !IsPremultiplied && i < _pixels.Length; i++)
        {
            destination[i] = destination[i].Premultiplied();
        }
    }

    private protected override void Release() => Resize(Width, Height);

    private int Fold(int place, int size) =>
        Wrap == TextureWrap.Repeat ? (place % size + size) % size : Math.Clamp(place, 0, size - 1);

    private void DecodeSource(Span<Color32> pixels, bool premultiply)
    {
        using var image = _openSource?.Invoke();
        if (image is not null && !ImageCodec.Decode(image, pixels, premultiply))
        {
            Log.Error($"The image of {this} is damaged.");
        }
    }

    private sealed class Importer : IAssetImporter
    {
        public IReadOnlyList<string> Extensions => [".png", ".jpg", ".jpeg"];

        public Type AssetType => typeof(Texture);

        public EngineObject Import(ContentFile file) =>
            FromSource(file.OpenRead) ?? throw new ContentException(file.Start, "This is not a PNG or JPEG image.");
    }
}
