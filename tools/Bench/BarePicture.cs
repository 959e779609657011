using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// The yardstick picture: five full-screen layers and five hundred moving, tinted sprites, drawn with the least OpenGL.
/// </summary>
internal sealed class BarePicture
{
    public const int LayerCount = 5;
    public const int SpriteCount = 500;
    public const int PieceCount = LayerCount + SpriteCount;
    private const float SpriteSize = 96f;

    private readonly Vector2 _screen;
    private readonly Texture[] _layers;
    private readonly Texture _sprite;
    private readonly Color[] _tints = new Color[PieceCount];
    private readonly (Texture, int)[] _runs;
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;

    public BarePicture(Vector2 screen)
    {
        _screen = screen;
        var layer = Disc(1024);
        (_layers, _sprite) = ([.. Enumerable.Range(0, LayerCount).Select(_ => Read(layer))], Read(Disc(128)));
        for (var i = 0; i < PieceCount; i++)
        {
            _tints[i] = new Color(Rng.Value, Rng.Value, Rng.Value);
        }

        var quad = Mesh.Quad;
        _runs = [.. _layers.Select(layer => (layer, quad.Triangles.Length)), (_sprite, SpriteCount * quad.Triangles.Length)];
        _vertices = new Vertex[PieceCount * quad.VertexCount];
        _indices =
            [.. Enumerable.Range(0, PieceCount).SelectMany(piece => quad.Triangles.Select(corner => piece * quad.VertexCount + corner))];
    }

    public Texture TextureOf(int piece) => piece < LayerCount ? _layers[piece] : _sprite;

    public Color TintOf(int piece) => _tints[piece];

    public Vector2 SizeOf(int piece) => piece < LayerCount ? _screen : new Vector2(SpriteSize);

    /// <summary>Where a piece is in a frame: the layers stay put and the sprites sway, nearer the later they come.</summary>
    public Vector3 PlaceOf(int piece, int frame) => new(
        piece < LayerCount ? Vector2.Zero : new Vector2(
            MathF.Sin(piece + frame * 0.01f), MathF.Cos(piece * 1.7f)) * _screen * 0.45f,
        -piece);

    /// <summary>Draws a frame with one upload and one draw call a texture.</summary>
    public void Draw(BareDrawing drawing, int frame)
    {
        var quad = Mesh.Quad;
        for (var i = 0; i < PieceCount; i++)
        {
            var (place, size) = (PlaceOf(i, frame), new Vector3(SizeOf(i), 1f));
            for (var corner = 0; corner < quad.VertexCount; corner++)
            {
                _vertices[i * quad.VertexCount + corner] = new Vertex(place + quad.Vertices[corner] * size, quad.Uvs[corner], _tints[i]);
            }
        }

        drawing.Draw(Matrix4x4.CreateScale(2f / _screen.X, 2f / _screen.Y, 0f), _vertices, _indices, _runs);
    }

    /// <summary>A soft white disc, as an image file.</summary>
    private static byte[] Disc(int size)
    {
        var texture = new Texture(size, size);
        for (var i = 0; i < size * size; i++)
        {
            texture.Pixels[i] =
                new Color(1f, 1f, 1f, 1f - (new Vector2(i % size, i / size) * 2f / size - Vector2.One).LengthSquared());
        }

        return texture.EncodeToPng();
    }

    /// <summary>
    /// A texture that reads its picture from the file each time it is copied to the card, and so keeps no pixels of its
    /// own: the game's memory is measured in the process that holds the yardstick, and five layers would take 20 MB.
    /// </summary>
    private static Texture Read(byte[] image) => Texture.FromSource(() => new MemoryStream(image))!;
}
