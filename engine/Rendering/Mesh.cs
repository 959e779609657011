namespace Tolvo.Engine;

/// <summary>Triangles with texture coordinates (origin at the bottom left) and, optionally, vertex colours.</summary>
public sealed class Mesh : DataAsset
{
    /// <summary>How many channels of texture coordinates a mesh can hold; only the first is drawn.</summary>
    public const int UvChannels = 8;

    [Saved] private Vector3[] _vertices = [];
    [Saved] private Vector2[][] _extraUvs = [];
    private Bounds? _bounds;

    /// <summary>The shared square from -0.5 to 0.5 that shows a whole texture.</summary>
    public static Mesh Quad => field ??= new Mesh
    {
        Name = nameof(Quad),
        IsSharedAsset = true,
        Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>
    /// The mesh keeps the arrays that it is given. After moving vertices in place, call <see cref="RecalculateBounds"/>.
    /// </summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set => (_vertices, _bounds) = (value, null);
    }

    /// <summary>The first channel of texture coordinates, which is the one that is drawn.</summary>
    [Saved] public Vector2[] Uvs { get; set; } = [];

    /// <summary>A colour for each vertex; without any the mesh is white.</summary>
    [Saved] public Color[] Colors { get; set; } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    [Saved] public int[] Triangles { get; set; } = [];

    /// <summary>How many vertices it has.</summary>
    public int VertexCount => _vertices.Length;

    /// <summary>The box around the vertices, worked out when first asked after a change, unless set.</summary>
    public Bounds Bounds
    {
        get => _bounds ??= Around(_vertices);
        set => _bounds = value;
    }

    /// <summary>Has the box be worked out again, after vertices were moved in place.</summary>
    public void RecalculateBounds() => _bounds = null;

    /// <summary>The box around the points; a loop, as animated meshes ask for it again every frame they are drawn.</summary>
    private static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return Bounds.FromMinMax(min, max);
    }

    /// <summary>The texture coordinates of that channel, 0..7; empty for a channel never set.</summary>
    public Vector2[] GetUvs(int channel) => channel == 0 ? Uvs : _extraUvs.ElementAtOrDefault(channel - 1) ?? [];

    /// <summary>Sets the texture coordinates of that channel, 0..7.</summary>
    public void SetUvs(int channel, Vector2[] uvs)
    {
        if (channel == 0)
        {
            Uvs = uvs;
            return;
        }

        Array.Resize(ref _extraUvs, UvChannels - 1);
        _extraUvs[channel - 1] = uvs;
    }

    /// <summary>Empties the mesh of vertices, coordinates, colours and triangles.</summary>
    public void Clear() => (Vertices, Uvs, Colors, Triangles, _extraUvs) = ([], [], [], [], []);
}
