using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// Five full-screen layers and five hundred moving, tinted sprites, drawn through the scene graph or without it.
/// </summary>
internal sealed class BenchScene
{
    private const int LayerCount = 5;
    private const int SpriteCount = 500;
    private const float SpriteSize = 96f;

    private readonly (Transform Transform, Color Tint)[] _pieces = new (Transform, Color)[LayerCount + SpriteCount];
    private readonly (Texture, int)[] _runs;
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;

    public BenchScene()
    {
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -1000f);
        var layers = Enumerable.Range(0, LayerCount).Select(_ => Disc(1024)).ToArray();
        var sprite = Disc(128);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var renderer = new SceneObject("Piece").AddComponent<MeshRenderer>();
            renderer.Material.MainTexture = i < LayerCount ? layers[i] : sprite;
            renderer.Material.Color = new Color(Rng.Value, Rng.Value, Rng.Value);
            renderer.Transform.LocalScale = new Vector3(SizeOf(i), 1f);
            _pieces[i] = (renderer.Transform, renderer.Material.Color);
        }

        var quad = Mesh.Quad;
        _runs = [.. layers.Select(layer => (layer, quad.Triangles.Length)), (sprite, SpriteCount * quad.Triangles.Length)];
        _vertices = new Vertex[_pieces.Length * quad.VertexCount];
        _indices =
            [.. _pieces.Index().SelectMany(piece => quad.Triangles.Select(corner => piece.Index * quad.VertexCount + corner))];
    }

    public void DrawThroughGraph(OffscreenDisplay display, int frame)
    {
        for (var i = 0; i < _pieces.Length; i++)
        {
            _pieces[i].Transform.LocalPosition = PlaceOf(i, frame);
        }

        Runtime.Step();
        display.DrawFrame();
    }

    public void DrawBare(BareDrawing drawing, int frame)
    {
        var quad = Mesh.Quad;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var (place, size) = (PlaceOf(i, frame), new Vector3(SizeOf(i), 1f));
            for (var corner = 0; corner < quad.VertexCount; corner++)
            {
                _vertices[i * quad.VertexCount + corner] =
                    new Vertex(place + quad.Vertices[corner] * size, quad.Uvs[corner], _pieces[i].Tint);
            }
        }

        drawing.Draw(Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0f), _vertices, _indices, _runs);
    }

    private static Vector2 SizeOf(int piece) => piece < LayerCount ? Screen.Size : new Vector2(SpriteSize);

    private static Vector3 PlaceOf(int piece, int frame) => new(
        piece < LayerCount ? Vector2.Zero : new Vector2(
            MathF.Sin(piece + frame * 0.01f), MathF.Cos(piece * 1.7f)) * Screen.Size * 0.45f,
        -piece);

    private static Texture Disc(int size)
    {
        var texture = new Texture(size, size);
        for (var i = 0; i < size * size; i++)
        {
            texture.Pixels[i] =
                new Color(1f, 1f, 1f, 1f - (new Vector2(i % size, i / size) * 2f / size - Vector2.One).LengthSquared());
        }

        texture.Apply();
        return texture;
    }
}
