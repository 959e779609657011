using Silk.NET.OpenGL;

namespace Tolvo.Desktop;

/// <summary>A texture on the graphics card, which can also be drawn into.</summary>
internal sealed unsafe class GlSurface(GL gl) : IDisposable
{
    private uint _framebuffer;

    public uint Handle { get; } = gl.GenTexture();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public long Bytes { get; private set; }

    public uint Framebuffer => _framebuffer != 0 ? _framebuffer : _framebuffer = CreateFramebuffer();

    /// <summary>
    /// Gives it a size and that many levels, the picture and then its smaller copies, whose pixels are undefined until
    /// filled.
    /// </summary>
    public void Allocate(int width, int height, int levels = 1)
    {
        Describe(width, height, levels);
        for (var level = 0; level < levels; level++)
        {
            DefineLevel(level, null);
        }
    }

    /// <summary>
    /// Gives it a size and one level of transparent pixels, cleared on the card, and leaves the framebuffers and the scissor
    /// of a pass under way as they were.
    /// </summary>
    public void AllocateTransparent(int width, int height)
    {
        Allocate(width, height);
        if (width == 0 || height == 0)
        {
            return;
        }

        var (drawn, read) = (gl.GetInteger(GLEnum.DrawFramebufferBinding), gl.GetInteger(GLEnum.ReadFramebufferBinding));
        var isScissored = gl.IsEnabled(EnableCap.ScissorTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, (uint)drawn);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, (uint)read);
        if (isScissored)
        {
            gl.Enable(EnableCap.ScissorTest);
        }
    }

    /// <summary>Gives it the size, the premultiplied pixels and the smaller copies of a picture.</summary>
    public void Fill(TextureUpload upload)
    {
        Describe(upload.Width, upload.Height, upload.Levels);
        for (var level = 0; level < upload.Levels; level++)
        {
            fixed (Color32* first = upload.Level(level))
            {
                DefineLevel(level, first);
            }
        }
    }

    /// <summary>Gives it the size and the premultiplied pixels of a picture without smaller copies.</summary>
    public void Fill(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        Describe(width, height, 1);
        fixed (Color32* first = pixels)
        {
            DefineLevel(0, first);
        }
    }

    /// <summary>Replaces rows of one level by those of a picture of the size it was given.</summary>
    public void FillRows(TextureUpload upload, int level, int firstRow, int rows)
    {
        var (width, _) = upload.SizeOf(level);
        gl.BindTexture(GLEnum.Texture2D, Handle);
        fixed (Color32* first = upload.Level(level).Slice(firstRow * width, rows * width))
        {
            gl.TexSubImage2D(
                GLEnum.Texture2D, level, 0, firstRow, (uint)width, (uint)rows, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }
    }

    /// <summary>
    /// Replaces a part of the picture, its corner there, and the pixels of the smaller copies that the part's own smaller
    /// copies stand for: a level where the part no longer covers whole pixels of the picture's, and those after it, are
    /// left as they are.
    /// </summary>
    public void FillPart(TextureUpload part, int x, int y)
    {
        gl.BindTexture(GLEnum.Texture2D, Handle);
        for (var level = 0; level < part.Levels; level++)
        {
            var (width, height) = part.SizeOf(level);
            var (levelX, levelY) = (x >> level, y >> level);
            if (levelX + width > Math.Max(1, Width >> level) || levelY + height > Math.Max(1, Height >> level))
            {
                break;
            }

            fixed (Color32* first = part.Level(level))
            {
                gl.TexSubImage2D(
                    GLEnum.Texture2D, level, levelX, levelY, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
            }
        }
    }

    public void SetWrap(TextureWrap wrap)
    {
        gl.BindTexture(GLEnum.Texture2D, Handle);
        Set(GLEnum.TextureWrapS, wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    public void Read(Span<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Width * Height);
        gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    /// <summary>Stretches the picture over a rectangle of another framebuffer.</summary>
    public void CopyTo(uint framebuffer, Rect area)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
        var filter = area.Size == new Vector2(Width, Height) ? GLEnum.Nearest : GLEnum.Linear;
        gl.BlitFramebuffer(
            0, 0, Width, Height, (int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax, (uint)GLEnum.ColorBufferBit, filter);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteTexture(Handle);
    }

    /// <summary>Takes the size, and tells the driver how many levels to expect and how to filter between them.</summary>
    private void Describe(int width, int height, int levels)
    {
        (Width, Height, Bytes) = (width, height, 0);
        gl.BindTexture(GLEnum.Texture2D, Handle);

        // The levels it will have are told before the first is defined: a driver that has to guess gives the first level
        // storage of its own and, at the second, storage for every level again, and a software renderer then holds a
        // large picture almost twice until it is drawn.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, levels - 1);
        Set(GLEnum.TextureMinFilter, levels > 1 ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        Set(GLEnum.TextureMagFilter, GLEnum.Linear);
        if (levels > 1)
        {
            // The bias keeps art crisp between levels.
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, -0.5f);
        }
    }

    /// <summary>Defines one level of the size described, from those pixels or, without them, undefined.</summary>
    private void DefineLevel(int level, Color32* pixels)
    {
        var (levelWidth, levelHeight) = (Math.Max(1, Width >> level), Math.Max(1, Height >> level));
        Bytes += (long)levelWidth * levelHeight * sizeof(Color32);
        gl.TexImage2D(GLEnum.Texture2D, level, (int)GLEnum.Rgba8, (uint)levelWidth, (uint)levelHeight, 0, GLEnum.Rgba,
            GLEnum.UnsignedByte, pixels);
    }

    private void Set(GLEnum parameter, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);

    private uint CreateFramebuffer()
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);
        return framebuffer;
    }
}
