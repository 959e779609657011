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

    /// <summary>Sets the size and the premultiplied pixels; without pixels the picture is undefined.</summary>
    public void Fill(int width, int height, ReadOnlySpan<Color32> pixels, bool withMipmaps)
    {
        (Width, Height, Bytes) = (width, height, (long)width * height * sizeof(Color32) * (withMipmaps ? 4 : 3) / 3);
        gl.BindTexture(GLEnum.Texture2D, Handle);
        fixed (Color32* first = pixels)
        {
            gl.TexImage2D(
                GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }

        Set(GLEnum.TextureMinFilter, withMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        Set(GLEnum.TextureMagFilter, GLEnum.Linear);
        if (withMipmaps)
        {
            // The bias keeps art crisp between levels; deeper levels would blend neighbours in an atlas.
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, -0.5f);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, 3);
            gl.GenerateMipmap(GLEnum.Texture2D);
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

    private void Set(GLEnum parameter, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);

    private uint CreateFramebuffer()
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);
        return framebuffer;
    }
}
