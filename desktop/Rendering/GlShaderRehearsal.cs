using System.Diagnostics;
using Shader = Tolvo.Engine.Shader;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>
/// Draws with each shader once for each kind of picture, where nothing shows it. The software renderer makes a shader's
/// code anew for every kind of picture it first samples, told apart by whether it has smaller copies and whether its sides
/// are powers of two, and a frame that meets a new pair stops for 15 to 60 ms while it does.
/// </summary>
/// <param name="device">Draws each pair as it draws a frame's, so that the renderer meets them in the same state.</param>
internal sealed class GlShaderRehearsal(GlDevice device)
{
    /// <summary>How long one call goes on drawing: a few milliseconds, yet always one pair, however long that takes.</summary>
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(6);

    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>Drawn into, and never shown.</summary>
    private readonly RenderTexture _target = new(4, 4);

    private readonly DrawList _list = new();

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

    private static Texture Kind(int width, int height, bool hasMipmaps) => new(width, height) { HasMipmaps = hasMipmaps };

    /// <summary>
    /// Draws the whole target with the shader, all of its pictures of that kind: a shader that samples two is not drawn
    /// with two kinds at once, which a frame of play may still meet first.
    /// </summary>
    private void Draw(Shader shader, Texture kind)
    {
        var material = new Material(shader);
        foreach (var property in shader.Properties)
        {
            if (property.Kind == ShaderPropertyKind.Texture)
            {
                material.SetTexture(property.Name, kind);
            }
        }

        _list.Clear();
        _list.Use(material, Matrix4x4.Identity, kind);
        _list.AddRect(new Rect(-1f, -1f, 2f, 2f), Whole, Color.White);
        device.Render(new DrawPass(_target, Whole, null, Matrix4x4.Identity), _list);
    }
}
