using SkiaSharp;

namespace Tolvo.Engine;

/// <summary>
/// A picture, with row 0 at the bottom. One from a file is decoded only when it is drawn or its pixels are asked for.
/// </summary>
public class Texture : EngineObject
{
    private const int LargestSide = 16384;

    /// <summary>How many parts changed one at a time are kept apart; beyond that the oldest two are merged.</summary>
    private const int PartsKept = 8;

    private Func<Stream>? _openSource;
    private Color32[]? _pixels;

    /// <summary>The memory of pixels made transparent by <see cref="MakeBlank"/>, for the next that are put in.</summary>
    private Color32[]? _kept;
    private Task<TextureUpload?>? _ahead;

    /// <summary>The parts applied one at a time since the whole picture last changed, each with the version it made.</summary>
    private List<(int Version, RectInt Area)>? _changedParts;

    /// <summary>The version that the whole picture last changed to.</summary>
    private int _wholeChanged;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height) => Resize(width, height);

    /// <summary>The shared white pixel that stands in for a missing texture.</summary>
    public static Texture White =>
        field ??= new Texture(1, 1) { Name = nameof(White), IsSharedAsset = true, _pixels = [Color.White] };

    /// <summary>The width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The width and height in pixels.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether places past the edge repeat the picture or take its edge.</summary>
    public TextureWrap Wrap { get; set; }

    /// <summary>
    /// Whether smaller copies keep it smooth when drawn small. Turn it off for a picture that changes every frame.
    /// </summary>
    public bool HasMipmaps { get; set; } = true;

    /// <summary>Whether <see cref="Pixels"/> are already multiplied by their alpha.</summary>
    public bool IsPremultiplied { get; init; }

    /// <summary>Whether the picture is read from a file whenever it is needed, so that it can be decoded ahead.</summary>
    public bool CanDecodeAhead => _openSource is not null && _pixels is null;

    /// <summary>
    /// Whether nothing has been put into its pixels here, neither read nor painted, so that a copy made from them is wholly
    /// transparent, as a canvas is until drawn on and once cleared transparent. A render texture may still hold what a
    /// graphics device drew into it.
    /// </summary>
    public bool IsBlank => _openSource is null && _pixels is null;

    /// <summary>
    /// The pixels held here when a graphics device can copy them as they stand: already premultiplied, with no smaller
    /// copies to make. Empty otherwise, when <see cref="ReadUpload()"/> makes what it wants.
    /// </summary>
    public ReadOnlySpan<Color32> PixelsAsCopied =>
        IsPremultiplied && !HasMipmaps && _pixels is { } pixels ? pixels : default;

    /// <summary>Whether a decoding started by <see cref="DecodeAhead"/> waits to be taken.</summary>
    public bool IsDecodingAhead => _ahead is not null;

    /// <summary>Whether what <see cref="DecodeAhead"/> began has ended and waits to be taken.</summary>
    public bool IsDecodedAhead => _ahead is { IsCompleted: true };

    /// <summary>Whether changes have been applied a part at a time, as to a page that characters are painted into one by one.</summary>
    public bool IsChangedInParts => _changedParts is not null;

    /// <summary>Changes whenever a graphics device's copy of the picture becomes stale.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels themselves, row by row. Changes show after <see cref="Apply()"/>.</summary>
    public virtual Span<Color32> Pixels
    {
        get
        {
            if (_pixels is null)
            {
                DropAhead();
                _pixels = TakeKept() ?? new Color32[Width * Height];
                DecodeSource(_pixels, IsPremultiplied);
            }

            return _pixels;
        }
    }

    /// <summary>Makes a texture that reads a PNG, JPEG or WebP image whenever it needs the pixels; null when it is no image.</summary>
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
        (Width, Height, _pixels, _kept, _openSource) = (width, height, null, null, null);
        DropAhead();
        ChangeWhole();
    }

    /// <summary>A place outside the texture is wrapped or clamped.</summary>
    public Color GetPixel(int x, int y) => Pixels.IsEmpty ? Color.Clear : Pixels[Fold(y, Height) * Width + Fold(x, Width)];

    /// <summary>Sets a pixel, a place outside being wrapped or clamped; it shows after <see cref="Apply()"/>.</summary>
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
        ChangeWhole();
    }

    /// <summary>
    /// Makes changes to the pixels show that all lie within an area, so that a graphics device may copy that part alone:
    /// a character added to a large page of them changes a few thousand of its million pixels.
    /// </summary>
    public void Apply(RectInt area)
    {
        if (area.X < 0 || area.Y < 0 || area.Width < 0 || area.Height < 0 || area.XMax > Width || area.YMax > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(area), area, $"The area is not within the {Width}x{Height} picture.");
        }

        _openSource = _pixels is null ? _openSource : null;
        Version++;
        var parts = _changedParts ??= [];
        if (parts.Count == PartsKept)
        {
            // One part holding both is as good for a copy older than both, and only larger for one between them.
            parts[1] = (parts[1].Version, parts[0].Area.Union(parts[1].Area));
            parts.RemoveAt(0);
        }

        parts.Add((Version, area));
    }

    /// <summary>
    /// The part that holds every change made since that version, when each was applied with its area; null when the whole
    /// picture may have changed since.
    /// </summary>
    public RectInt? ChangedSince(int version)
    {
        if (version < _wholeChanged || version > Version)
        {
            return null;
        }

        var changed = new RectInt(0, 0, 0, 0);
        foreach (var (made, area) in _changedParts ?? [])
        {
            if (made > version)
            {
                changed = changed.Width == 0 ? area : changed.Union(area);
            }
        }

        return changed;
    }

    /// <summary>A plain texture with the same picture, which its caller may change or destroy.</summary>
    public Texture Copy() => new(Width, Height)
    {
        Name = Name,
        Wrap = Wrap,
        IsPremultiplied = IsPremultiplied,
        _pixels = Pixels.ToArray(),
    };

    /// <summary>The picture as a lossless PNG file.</summary>
    public byte[] EncodeToPng() => ImageCodec.Encode(this, SKEncodedImageFormat.Png, 100);

    /// <summary>The picture as a JPEG file of that quality, 0..100.</summary>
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
            ChangeWhole();
        }
    }

    /// <summary>
    /// Starts decoding a picture that is read from a file, with its smaller copies, on another thread, so that the frame
    /// that first draws it finds them ready instead of stopping for them. Nothing happens while it decodes already, or
    /// when too much decoded ahead waits.
    /// </summary>
    public void DecodeAhead()
    {
        if (_openSource is not { } open || _pixels is not null || _ahead is not null
            || !DecodedAhead.HasRoomFor(TextureUpload.BytesFor(Width, Height, HasMipmaps)))
        {
            return;
        }

        _ahead = StartDecoding(open, Width, Height, HasMipmaps);
    }

    /// <summary>What <see cref="DecodeAhead"/> made, once it is done; null while it runs, or when it failed or never began.</summary>
    public TextureUpload? TakeDecodedAhead()
    {
        if (_ahead is not { IsCompleted: true } done)
        {
            return null;
        }

        _ahead = null;
        return DecodedAhead.Take(done);
    }

    /// <summary>
    /// The picture as a graphics device wants it, taken from what was decoded ahead or made now, without keeping a decoded
    /// copy here. The caller disposes it.
    /// </summary>
    public TextureUpload ReadUpload()
    {
        if (_ahead is { } ahead)
        {
            _ahead = null;
            SpareCores.Wait(ahead);
            if (DecodedAhead.Take(ahead) is { } ready)
            {
                return ready;
            }
        }

        var upload = new TextureUpload(Width, Height, HasMipmaps);
        var destination = upload.Level(0);
        if (_pixels is null)
        {
            destination.Clear();
            DecodeSource(destination, premultiply: true);
        }
        else
        {
            CopyPremultiplied(_pixels, new RectInt(0, 0, Width, Height), destination);
        }

        upload.MakeSmallerCopies();
        return upload;
    }

    /// <summary>
    /// A part of the picture as a graphics device wants it, with its own smaller copies, to replace that part of the
    /// device's copy: one <see cref="TextureUpload.Widened"/> gives. The caller disposes it.
    /// </summary>
    public TextureUpload ReadUpload(RectInt part)
    {
        var upload = new TextureUpload(part.Width, part.Height, HasMipmaps);
        CopyPremultiplied(_pixels ?? Pixels, part, upload.Level(0));
        upload.MakeSmallerCopies();
        return upload;
    }

    private protected override void Release() => Resize(Width, Height);

    /// <summary>Makes every pixel transparent, as a texture nothing has been put into is, and keeps their memory.</summary>
    private protected void MakeBlank()
    {
        (_kept, _pixels) = (_pixels ?? _kept, null);
        ChangeWhole();
    }

    /// <summary>The kept memory, cleared, when it is of the size; taken once.</summary>
    private Color32[]? TakeKept()
    {
        var kept = _kept;
        _kept = null;
        if (kept?.Length != Width * Height)
        {
            return null;
        }

        Array.Clear(kept);
        return kept;
    }

    /// <summary>
    /// Apart from <see cref="DecodeAhead"/>, which is asked about every picture near the view in every frame: the closure
    /// is made only for a picture that is decoded.
    /// </summary>
    private static Task<TextureUpload?> StartDecoding(Func<Stream> open, int width, int height, bool withSmallerCopies) =>
        SpareCores.Run(() => DecodedAhead.Read(open, width, height, withSmallerCopies));

    /// <summary>Gives back what was decoded ahead, once the decoding has ended.</summary>
    private void DropAhead()
    {
        _ahead?.ContinueWith(static done => DecodedAhead.Take(done)?.Dispose(), TaskScheduler.Default);
        _ahead = null;
    }

    /// <summary>Moves to a new version that any copy of the picture takes whole.</summary>
    private void ChangeWhole()
    {
        _wholeChanged = ++Version;
        _changedParts?.Clear();
    }

    /// <summary>Copies a part of the pixels, row by row, multiplied by their alpha if they are not already.</summary>
    private void CopyPremultiplied(ReadOnlySpan<Color32> pixels, RectInt part, Span<Color32> destination)
    {
        for (var row = 0; row < part.Height; row++)
        {
            pixels.Slice((part.Y + row) * Width + part.X, part.Width).CopyTo(destination[(row * part.Width)..]);
        }

        for (var i = 0; !IsPremultiplied && i < destination.Length; i++)
        {
            destination[i] = destination[i].Premultiplied();
        }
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
    /// Pictures decoded on other threads, waiting to be taken by a graphics device. What waits is bounded, as a picture
    /// near the view may never come into it.
    /// </summary>
    private static class DecodedAhead
    {
        private const long Budget = 96L << 20;
        private static long s_waiting;

        /// <summary>Whether that much more may wait; if so, it is counted as waiting from now.</summary>
        public static bool HasRoomFor(long bytes)
        {
            if (Interlocked.Add(ref s_waiting, bytes) <= Budget)
            {
                return true;
            }

            Interlocked.Add(ref s_waiting, -bytes);
            return false;
        }

        /// <summary>The decoded picture and its smaller copies; null, and no longer counted, when the file cannot be read.</summary>
        public static TextureUpload? Read(Func<Stream> open, int width, int height, bool withSmallerCopies)
        {
            var upload = new TextureUpload(width, height, withSmallerCopies);
            var isDecoded = false;
            try
            {
                using var image = open();
                if (ImageCodec.Decode(image, upload.Level(0), premultiply: true))
                {
                    upload.MakeSmallerCopies();
                    isDecoded = true;
                }
            }
            catch (IOException)
            {
                // The frame that draws it reads the file again, and says what is wrong.
            }
            finally
            {
                if (!isDecoded)
                {
                    Interlocked.Add(ref s_waiting, -upload.Bytes);
                    upload.Dispose();
                }
            }

            return isDecoded ? upload : null;
        }

        /// <summary>What an ended decoding made, which from now on no longer waits.</summary>
        public static TextureUpload? Take(Task<TextureUpload?> done)
        {
            var upload = done.IsCompletedSuccessfully ? done.Result : null;
            if (upload is not null)
            {
                Interlocked.Add(ref s_waiting, -upload.Bytes);
            }

            return upload;
        }
    }

    private sealed class Importer : IAssetImporter
    {
        // Atlas pages are lossless WebP, the smallest that loses nothing.
        public IReadOnlyList<string> Extensions => [".png", ".jpg", ".jpeg", ".webp"];

        public Type AssetType => typeof(Texture);

        public EngineObject Import(ContentFile file) =>
            FromSource(file.OpenRead) ?? throw new ContentException(file.Start, "This is not a PNG, JPEG or WebP image.");
    }
}
