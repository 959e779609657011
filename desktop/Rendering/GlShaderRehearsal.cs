using System.Diagnostics;
using Silk.NET.OpenGL;
using Shader = Tolvo.Engine.Shader;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>
/// Draws with each shader once for each kind of picture, where nothing shows it. The software renderer makes a shader's
/// code anew for every kind of picture it first samples, told apart by whether it has smaller copies and whether its sides
/// are powers of two, and a frame that meets a new pair stops for 15 to 60 ms while it does.
/// </summary>
internal sealed class GlShaderRehearsal : IDisposable
{
    /// <summary>How long one call goes on drawing: a few milliseconds, yet always one pair, however long that takes.</summary>
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(6);

    private static readonly Vertex[] Corners =
    [
        new(new Vector3(-1f, -1f, 0f), new Vector2(0f, 0f), Color.White),
        new(new Vector3(1f, -1f, 0f), new Vector2(1f, 0f), Color.White),
        new(new Vector3(1f, 1f, 0f), new Vector2(1f, 1f), Color.White),
        new(new Vector3(-1f, 1f, 0f), new Vector2(0f, 1f), Color.White),
    ];

    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    private readonly GL _gl;
    private readonly GlGeometry _geometry;
    private readonly GlTextureStore _textures;
    private readonly Func<Shader, GlProgram> _programFor;
    private readonly GlSurface _target;

    /// <summary>
    /// A small picture of each kind that the game draws, those most drawn first: the content's pictures have smaller copies,
    /// and an atlas's pages are mostly a power of two wide; what is drawn into, such as a film's frame or a canvas, has
    /// none, and mostly sides of other lengths. None of the content's is a power of two high alone.
    /// </summary>
    private readonly Texture[] _kinds =
    [
        Kind(4, 3, true), Kind(3, 3, false), Kind(3, 3, true), Kind(4, 4, true), Kind(4, 3, false), Kind(4, 4, false),
    ];

    private readonly HashSet<(Shader Shader, Texture Kind)> _rehearsed = [];

    public GlShaderRehearsal(GL gl, GlGeometry geometry, GlTextureStore textures, Func<Shader, GlProgram> programFor)
    {
        (_gl, _geometry, _textures, _programFor) = (gl, geometry, textures, programFor);
        _target = new GlSurface(gl);
        _target.Allocate(4, 4);
    }

    /// <summary>Draws the next pairs, kind by kind, for a few milliseconds; true once every pair has been drawn.</summary>
    public bool Rehearse(IReadOnlyCollection<Shader> shaders)
    {
        var started = Stopwatch.GetTimestamp();
        foreach (var kind in _kinds)
        {
            foreach (var shader in shaders)
            {
                if (_rehearsed.Contains((shader, kind)))
                {
                    continue;
                }

                if (Stopwatch.GetElapsedTime(started) >= Budget)
                {
                    return false;
                }

                Draw(shader, kind);
                _rehearsed.Add((shader, kind));
            }
        }

        return true;
    }

    public void Dispose() => _target.Dispose();

    private static Texture Kind(int width, int height, bool hasMipmaps) => new(width, height) { HasMipmaps = hasMipmaps };

    /// <summary>
    /// Draws a square with the shader as a frame would, all of its pictures of that kind: a shader that samples two is
    /// not drawn with two kinds at once, which a frame of play may still meet first.
    /// </summary>
    private void Draw(Shader shader, Texture kind)
    {
        var program = _programFor(shader);
        if (!program.IsUsable)
        {
            return;
        }

        var material = new Material(shader);
        foreach (var property in shader.Properties)
        {
            if (property.Kind == ShaderPropertyKind.Texture)
            {
                material.SetTexture(property.Name, kind);
            }
        }

        _gl.BindFramebuffer(GLEnum.Framebuffer, _target.Framebuffer);
        _gl.Viewport(0, 0, (uint)_target.Width, (uint)_target.Height);
        program.Use(Matrix4x4.Identity);
        program.Apply(material, _textures);
        _gl.BindTexture(GLEnum.Texture2D, _textures.Get(kind).Handle);
        _geometry.Upload(Corners, Triangles);
        _geometry.Draw(0, Triangles.Length);
    }
}
