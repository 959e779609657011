using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>Triangles in drawing order, merged into as few batches as their materials allow. It reuses its memory.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawBatch> _batches = [];
    private Material? _material;
    private Texture? _texture;
    private Matrix4x4 _toWorld;
    private Vector2 _uvScale;

    /// <summary>The world rectangle to which what is added next is cut. Each renderer begins without one.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Multiplied into what is added next. Each renderer begins with its object's.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// How many pixels a world unit covers in the view being drawn, so that a renderer can take a picture no sharper than
    /// it shows; infinite where that is not known.
    /// </summary>
    public float PixelsPerUnit { get; internal set; } = float.PositiveInfinity;

    /// <summary>
    /// How many pixels a unit of a space placed in the world so covers, along its longer side, where a world unit covers
    /// that many.
    /// </summary>
    public static float PixelsPerUnitIn(in Matrix4x4 toWorld, float pixelsPerWorldUnit) => pixelsPerWorldUnit * MathF.Max(
        new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(), new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length());

    /// <summary>The vertices added, in the world's space.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle, in drawing order.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>The runs of triangles that share a material, texture and clip, in drawing order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>An array rather than constant data, which an unoptimised build would wrap anew at every quad.</summary>
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    /// <summary>Empties the list for the next pass, keeping its memory, and drops the clip and the tint.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        (Clip, Tint) = (null, Color.White);
    }

    /// <summary>Chooses the material and the placement of what is added next.</summary>
    /// <param name="texture">Takes the place of the material's main texture.</param>
    public void Use(Material material, in Matrix4x4 toWorld, Texture? texture = null)
    {
        (_material, _toWorld, _uvScale) = (material, toWorld, material.MainTextureScale);
        _texture = texture.OrNull() ?? material.MainTexture.OrNull() ?? Texture.White;
    }

    /// <summary>Adds a mesh with its material; a clear one, or one culled as it faces away, adds nothing.</summary>
    public void AddMesh(Material material, Mesh mesh, in Matrix4x4 toWorld)
    {
        if (material.Color.A <= 0f || (material.CullsBackFaces && toWorld.M33 < 0f))
        {
            return;
        }

        Use(material, toWorld);
        var (positions, uvs, colors) = (mesh.Vertices, mesh.Uvs, mesh.Colors);
        var added = Reserve(positions.Length, mesh.Triangles);
        for (var i = 0; i < added.Length; i++)
        {
            added[i] =
                Place(new Vertex(positions[i], i < uvs.Length ? uvs[i] : default, i < colors.Length ? colors[i] : Color.White));
        }
    }

    /// <summary>Adds triangles in the chosen material and placement; an index past the vertices throws.</summary>
    public void AddTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var added = Reserve(vertices.Length, indices);
        for (var i = 0; i < added.Length; i++)
        {
            added[i] = Place(vertices[i]);
        }
    }

    /// <summary>Adds four corners, given in order around the shape.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => AddTriangles([a, b, c, d], QuadIndices);

    /// <summary>Adds a rectangle with the picture's part that <paramref name="uv"/> gives, in one colour.</summary>
    public void AddRect(Rect rect, Rect uv, Color color) => AddQuad(
        new Vertex(new Vector3(rect.X, rect.Y, 0f), uv.Min, color),
        new Vertex(new Vector3(rect.X, rect.YMax, 0f), new Vector2(uv.X, uv.YMax), color),
        new Vertex(new Vector3(rect.XMax, rect.YMax, 0f), uv.Max, color),
        new Vertex(new Vector3(rect.XMax, rect.Y, 0f), new Vector2(uv.XMax, uv.Y), color));

    private Vertex Place(in Vertex vertex) => new(
        Vector3.Transform(vertex.Position, _toWorld),
        vertex.Uv * _uvScale + _material!.MainTextureOffset,
        vertex.Color * _material.Color * Tint);

    private Span<Vertex> Reserve(int vertexCount, ReadOnlySpan<int> indices)
    {
        var first = _vertices.Count;
        if (indices.ContainsAnyExceptInRange(0, vertexCount - 1))
        {
            throw new ArgumentOutOfRangeException(nameof(indices), "A triangle uses a vertex that does not exist.");
        }

        ExtendBatch(indices.Length);
        foreach (var index in indices)
        {
            _indices.Add(first + index);
        }

        CollectionsMarshal.SetCount(_vertices, first + vertexCount);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    private void ExtendBatch(int indexCount)
    {
        var material = _material ?? throw new InvalidOperationException("Choose a material with Use first.");
        if (_batches is [.., var last] && last.Texture == _texture && last.Clip == Clip && last.Material.BatchesWith(material))
        {
            _batches[^1] = last with { IndexCount = last.IndexCount + indexCount };
        }
        else
        {
            _batches.Add(new DrawBatch(material, _texture!, Clip, _indices.Count, indexCount));
        }
    }
}
