using System.Runtime.InteropServices;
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
    private Task<DecodedPixels>? _ahead;
    private int _decodedVersion = -1;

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
                DropAhead();
                _pixels = new Color32[Width * Height];
                DecodeSource(_pixels, IsPremultiplied);
                _decodedVersion = Version;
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
        DropAhead();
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
            DropAhead();
            Version++;
        }
    }

    /// <summary>
    /// Starts decoding a picture that is read from a file on another thread, once for each version, so that the frame
    /// that first draws it finds the pixels ready instead of stopping for them.
    /// </summary>
    public void DecodeAhead()
    {
        var count = Width * Height;
        if (_openSource is not { } open || _pixels is not null || _decodedVersion == Version || !DecodedPixels.HasRoomFor(count))
        {
            return;
        }

        _decodedVersion = Version;
        _ahead = StartDecoding(open, count);
    }

    /// <summary>Writes the picture as a graphics device wants it, without keeping a decoded copy here.</summary>
    public void CopyPremultiplied(Span<Color32> destination)
    {
        if (_pixels is null)
        {
            CopySourcePremultiplied(destination);
            return;
        }

        _pixels.CopyTo(destination);
        for (var i = 0; !IsPremultiplied && i < _pixels.Length; i++)
        {
            destination[i] = destination[i].Premultiplied();
        }
    }

    private protected override void Release() => Resize(Width, Height);

    /// <summary>
    /// Apart from <see cref="DecodeAhead"/>, which is asked about every picture near the view in every frame: the closure
    /// is made only for a picture that is decoded.
    /// </summary>
    private static Task<DecodedPixels> StartDecoding(Func<Stream> open, int count) => Task.Run(() => DecodedPixels.Read(open, count));

    private void CopySourcePremultiplied(Span<Color32> destination)
    {
        var ahead = _ahead;
        (_ahead, _decodedVersion) = (null, Version);
        if (ahead is not null)
        {
            Task.WaitAny(ahead);
        }

        using var ready = ahead is { IsCompletedSuccessfully: true } ? ahead.Result : null;
        if (ready is { IsDecoded: true })
        {
            ready.Pixels.CopyTo(destination);
            return;
        }

        destination.Clear();
        DecodeSource(destination, premultiply: true);
    }

    /// <summary>Gives back the pixels decoded ahead, once the decoding has ended.</summary>
    private void DropAhead()
    {
        _ahead?.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        (_ahead, _decodedVersion) = (null, -1);
    }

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

    /// <summary>
    /// Premultiplied pixels decoded on another thread, in native memory, which is given back as soon as they are copied
    /// rather than at the next full collection. What waits to be drawn is bounded, as a picture near the view may never
    /// come into it.
    /// </summary>
    private sealed unsafe class DecodedPixels : IDisposable
    {
        private const long Budget = 96L << 20;
        private static long s_waiting;

        private readonly int _count;
        private void* _memory;

        private DecodedPixels(int count)
        {
            _count = count;
            _memory = NativeMemory.Alloc((nuint)count, (nuint)sizeof(Color32));
        }

        ~DecodedPixels() => Free();

        public bool IsDecoded { get; private set; }

        public Span<Color32> Pixels => new(_memory, _count);

        public static DecodedPixels Read(Func<Stream> open, int count)
        {
            var decoded = new DecodedPixels(count);
            try
            {
                using var image = open();
                decoded.IsDecoded = ImageCodec.Decode(image, decoded.Pixels, premultiply: true);
            }
            catch (IOException)
            {
                // The frame that draws it reads the file again, and says what is wrong.
            }

            return decoded;
        }

        /// <summary>Whether that many more pixels may wait; if so, they are counted as waiting from now.</summary>
        public static bool HasRoomFor(int count)
        {
            var bytes = (long)count * sizeof(Color32);
            if (Interlocked.Add(ref s_waiting, bytes) <= Budget)
            {
                return true;
            }

            Interlocked.Add(ref s_waiting, -bytes);
            return false;
        }

        public void Dispose()
        {
            Free();
            GC.SuppressFinalize(this);
        }

        private void Free()
        {
            if (_memory is null)
            {
                return;
            }

            NativeMemory.Free(_memory);
            _memory = null;
            Interlocked.Add(ref s_waiting, -(long)_count * sizeof(Color32));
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
