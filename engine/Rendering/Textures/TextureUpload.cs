using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>
/// What a graphics device copies for a texture: its premultiplied pixels, and for one with smaller copies those too, each
/// half the size of the one before. They live in native memory, given back on disposal rather than at the next full
/// collection, as a page of an atlas is large.
/// </summary>
public sealed unsafe class TextureUpload : IDisposable
{
    /// <summary>The most smaller copies a picture has: deeper ones would blend neighbours in an atlas.</summary>
    public const int MostSmallerCopies = 3;

    private readonly long[] _offsets;
    private Color32* _memory;

    /// <summary>Room for the picture and, if asked for, as many smaller copies as its size allows.</summary>
    public TextureUpload(int width, int height, bool withSmallerCopies)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        (Width, Height) = (width, height);
        _offsets = new long[LevelsOf(width, height, withSmallerCopies) + 1];
        for (var level = 1; level < _offsets.Length; level++)
        {
            var (levelWidth, levelHeight) = SizeOf(level - 1);
            _offsets[level] = _offsets[level - 1] + (long)levelWidth * levelHeight;
        }

        _memory = (Color32*)NativeMemory.Alloc((nuint)Math.Max(1, _offsets[^1]), (nuint)sizeof(Color32));
    }

    /// <summary>Gives the native memory back if it was never disposed.</summary>
    ~TextureUpload() => Free();

    /// <summary>The picture's width in pixels, that of level 0.</summary>
    public int Width { get; }

    /// <summary>The picture's height in pixels, that of level 0.</summary>
    public int Height { get; }

    /// <summary>The picture itself, then its smaller copies.</summary>
    public int Levels => _offsets.Length - 1;

    /// <summary>The memory of every level together.</summary>
    public long Bytes => _offsets[^1] * sizeof(Color32);

    /// <summary>A level's size: half the one before, rounded down, and never below one pixel.</summary>
    public (int Width, int Height) SizeOf(int level) => (Math.Max(1, Width >> level), Math.Max(1, Height >> level));

    /// <summary>A level's pixels, row by row from the bottom.</summary>
    public Span<Color32> Level(int level)
    {
        ObjectDisposedException.ThrowIf(_memory is null, this);
        return new Span<Color32>(_memory + _offsets[level], (int)(_offsets[level + 1] - _offsets[level]));
    }

    /// <summary>Makes each smaller copy from the level above it, each pixel the mean of the four it covers.</summary>
    public void MakeSmallerCopies()
    {
        for (var level = 1; level < Levels; level++)
        {
            Halve(MemoryMarshal.Cast<Color32, uint>(Level(level - 1)), SizeOf(level - 1), MemoryMarshal.Cast<Color32, uint>(Level(level)), SizeOf(level));
        }
    }

    /// <summary>Gives the native memory back at once; the levels cannot be read after.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The part of a picture of that size to copy again when an area of it changed: the area widened to whole pixels of
    /// the smallest copy, so that the smaller copies made from the part alone are those of the whole picture there.
    /// </summary>
    public static RectInt Widened(RectInt area, int width, int height)
    {
        const int Step = 1 << MostSmallerCopies;
        return RectInt.FromMinMax(
            area.X & -Step, area.Y & -Step, Math.Min(width, (area.XMax + Step - 1) & -Step), Math.Min(height, (area.YMax + Step - 1) & -Step));
    }

    /// <summary>The memory that a picture of that size takes, with its smaller copies if asked for.</summary>
    public static long BytesFor(int width, int height, bool withSmallerCopies)
    {
        var pixels = 0L;
        for (var level = 0; level < LevelsOf(width, height, withSmallerCopies); level++)
        {
            pixels += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level);
        }

        return pixels * sizeof(Color32);
    }

    private static int LevelsOf(int width, int height, bool withSmallerCopies)
    {
        var largest = Math.Max(width, height);
        var halvings = largest <= 1 ? 0 : 31 - int.LeadingZeroCount(largest);
        return 1 + (withSmallerCopies && (long)width * height > 1 ? Math.Min(MostSmallerCopies, halvings) : 0);
    }

    /// <summary>
    /// Averages each 2x2 block, all four channels at once: two channels a lane, with room in each for the sum of four.
    /// An odd last row or column of the larger level is left out, as the smaller is rounded down.
    /// </summary>
    private static void Halve(ReadOnlySpan<uint> from, (int Width, int Height) fromSize, Span<uint> to, (int Width, int Height) toSize)
    {
        const uint Lanes = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        for (var y = 0; y < toSize.Height; y++)
        {
            var below = from.Slice(Math.Min(2 * y, fromSize.Height - 1) * fromSize.Width, fromSize.Width);
            var above = from.Slice(Math.Min(2 * y + 1, fromSize.Height - 1) * fromSize.Width, fromSize.Width);
            var row = to.Slice(y * toSize.Width, toSize.Width);
            for (var x = 0; x < row.Length; x++)
            {
                var (left, right) = (Math.Min(2 * x, fromSize.Width - 1), Math.Min(2 * x + 1, fromSize.Width - 1));
                var (a, b, c, d) = (below[left], below[right], above[left], above[right]);
                var even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Rounding;
                var odd = ((a >> 8) & Lanes) + ((b >> 8) & Lanes) + ((c >> 8) & Lanes) + ((d >> 8) & Lanes) + Rounding;
                row[x] = ((even >> 2) & Lanes) | (((odd >> 2) & Lanes) << 8);
            }
        }
    }

    private void Free()
    {
        if (_memory is not null)
        {
            NativeMemory.Free(_memory);
            _memory = null;
        }
    }
}
