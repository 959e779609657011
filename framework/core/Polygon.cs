namespace Tolvo.Core;

/// <summary>
/// A flat shape on its object's mesh: its outline is triangulated by ear clipping, drawn with texture coordinates
/// spread over its extent, given to the object's mesh collider (flat, or extruded into a slab) and to a flat collider when it
/// has one, tested against points and sampled for random points inside.
/// </summary>
public sealed class Polygon : Component
{
    private int[]? _triangulationIndices;
    private Vector2[] _projectedVertices = [];

    /// <summary>The outline in local space, in either winding.</summary>
    [Saved] public List<Vector3> Vertices { get; set; } = [new(1f, 0f, 0f), new(-0.5f, 0.8660254f, 0f), new(-0.5f, -0.8660254f, 0f)];

    /// <summary>How many of the outline's first points make the projected shape and the colliders.</summary>
    [Saved] public int VerticesCount { get; set; } = 3;

    /// <summary>The world plane that points are projected onto for tests and random points.</summary>
    [Saved] public PlaneType ProjectedPlane { get; set; } = PlaneType.Xy;

    /// <summary>Whether the texture is stretched over both sides of the extent, rather than kept in proportion.</summary>
    [Saved] public bool StretchUV { get; set; }

    /// <summary>Whether the texture runs the other way across.</summary>
    [Saved] public bool InvertU { get; set; }

    /// <summary>Whether the texture runs the other way up and down.</summary>
    [Saved] public bool InvertV { get; set; }

    /// <summary>Whether the collider is a closed slab <see cref="ColliderDepth"/> thick rather than the flat render mesh.</summary>
    [Saved] public bool UseColliderDepth { get; set; }

    /// <summary>How thick the slab collider is, in local units, when <see cref="UseColliderDepth"/> is set.</summary>
    [Saved] public float ColliderDepth { get; set; } = 1f;

    /// <summary>Whether the renderer on the object draws the shape.</summary>
    public bool Render
    {
        get => _render;
        set
        {
            if (value && !_render)
            {
                Refresh();
            }

            _render = value;
            if (GetComponent<Renderer>() is { } renderer)
            {
                renderer.Enabled = value;
            }
        }
    }

    [Saved] private bool _render;

    /// <summary>Whether the outline could be cut into triangles.</summary>
    public bool IsValid => _triangulationIndices is not null;

    /// <summary>The length of the outline in world space, without the closing edge.</summary>
    public float Length => GetWorldSpaceVertices().Zip(GetWorldSpaceVertices().Skip(1), Vector3.Distance).Sum();

    /// <summary>The indices of the triangles, three each, in counter-clockwise order; null when the outline cannot be cut.</summary>
    public IReadOnlyList<int>? TriangulationIndices => _triangulationIndices;

    /// <summary>The triangles that cut the outline; null for fewer than three points or an outline that runs out of ears.</summary>
    public static int[]? Triangulate(IReadOnlyList<Vector2> vertices)
    {
        var n = vertices.Count;
        if (n < 3)
        {
            return null;
        }

        var order = SignedArea(vertices) > 0f ? Enumerable.Range(0, n).ToList() : Enumerable.Range(0, n).Reverse().ToList();
        var output = new List<int>();
        var (nv, v) = (n, n - 1);
        for (var count = 2 * nv; nv > 2;)
        {
            // An outline that crosses itself runs out of ears.
            if (count-- <= 0)
            {
                return null;
            }

            var u = v < nv ? v : 0;
            v = u + 1 < nv ? u + 1 : 0;
            var w = v + 1 < nv ? v + 1 : 0;
            if (IsEar(vertices, order, u, v, w, nv))
            {
                output.AddRange([order[u], order[v], order[w]]);
                order.RemoveAt(v);
                nv--;
                count = 2 * nv;
            }
        }

        output.Reverse();
        return [.. output];
    }

    /// <summary>A point in one of the triangles, each as likely as the others whatever its area; (NaN, NaN) without any.</summary>
    public static Vector2 GetRandomPoint(IReadOnlyList<Vector2> vertices, IReadOnlyList<int>? triangulationIndices)
    {
        if (triangulationIndices is not { Count: >= 3 })
        {
            return new Vector2(float.NaN);
        }

        var first = Rng.Range(0, triangulationIndices.Count / 3) * 3;
        return Triangle.GetRandomPoint(
            vertices[triangulationIndices[first]], vertices[triangulationIndices[first + 1]], vertices[triangulationIndices[first + 2]]);
    }

    /// <summary>That many points evenly round the unit circle in the plane z = 0, the first on the x axis.</summary>
    public static Vector3[] GenerateUnitCircle(int verticesCount) =>
        [.. Enumerable.Range(0, Math.Max(verticesCount, 0))
            .Select(i => 6.2831855f / verticesCount * i)
            .Select(angle => new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f))];

    /// <summary>The name of the slab mesh made for the collider, unique to this polygon.</summary>
    public string GetMeshColliderName() => InstanceId.ToStringInvariant() + " (Collider)";

    /// <summary>Cuts the outline again and rebuilds the meshes and colliders; call it after changing the points.</summary>
    public void Refresh()
    {
        Triangulate();
        CreateMesh();
    }

    /// <summary>Projects the points and cuts the outline into triangles again, leaving the meshes as they are.</summary>
    public void Triangulate()
    {
        ProjectVertices();
        _triangulationIndices = Triangulate([.. Vertices.Select(vertex => new Vector2(vertex.X, vertex.Y))]);
    }

    /// <summary>Takes the world positions of the first <see cref="VerticesCount"/> points onto <see cref="ProjectedPlane"/>.</summary>
    public void ProjectVertices() =>
        _projectedVertices = [.. Vertices.Take(VerticesCount).Select(vertex => ToVector2(Transform.TransformPoint(vertex)))];

    /// <summary>Whether the world point, projected onto the plane, falls in one of the triangles; false while the outline is not cut.</summary>
    public bool IsInside(Vector3 position)
    {
        if (_triangulationIndices is not { } indices)
        {
            return false;
        }

        var (point, corners) = (ToVector2(position), GetWorldSpaceVertices());
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (Triangle.IsInside(
                ToVector2(corners[indices[i + 2]]), ToVector2(corners[indices[i + 1]]), ToVector2(corners[indices[i]]), point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A random point in one of the triangles, on the projected plane as of the last projection.</summary>
    public Vector2 GetRandomPoint() => GetRandomPoint(_projectedVertices, _triangulationIndices);

    /// <summary>Moves a point of the outline onto the plane z = 0, without cutting the outline again.</summary>
    public void SetVertice(int index, Vector3 point)
    {
        if (index >= 0 && index < Vertices.Count)
        {
            Vertices[index] = point with { Z = 0f };
        }
    }

    /// <summary>Moves a point of the outline, given in the plane z = 0, without cutting the outline again.</summary>
    public void SetVertice(int index, Vector2 point) => SetVertice(index, new Vector3(point, 0f));

    /// <summary>The outline's points in world space.</summary>
    public Vector3[] GetWorldSpaceVertices() => [.. Vertices.Select(ToWorldSpaceVertice)];

    /// <summary>The world position of the outline's point at that index.</summary>
    public Vector3 ToWorldSpaceVertice(int index) => ToWorldSpaceVertice(Vertices[index]);

    /// <summary>A local point of this object in world space.</summary>
    public Vector3 ToWorldSpaceVertice(Vector3 vertice) => Transform.TransformPoint(vertice);

    /// <summary>A world point in this object's local space.</summary>
    public Vector3 ToLocalSpaceVertice(Vector3 vertice) => Transform.InverseTransformPoint(vertice);

    /// <summary>The point's two coordinates on <see cref="ProjectedPlane"/>.</summary>
    public Vector2 ToVector2(Vector3 vertice) => Plane.ToVector2(vertice, ProjectedPlane);

    /// <summary>Cuts the outline and builds the meshes and colliders.</summary>
    protected override void OnCreate() => Refresh();

    private static float SignedArea(IReadOnlyList<Vector2> vertices)
    {
        var area = 0f;
        for (int p = vertices.Count - 1, q = 0; q < vertices.Count; p = q++)
        {
            area += vertices[p].X * vertices[q].Y - vertices[q].X * vertices[p].Y;
        }

        return area / 2f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> vertices, List<int> order, int u, int v, int w, int nv)
    {
        var (a, b, c) = (vertices[order[u]], vertices[order[v]], vertices[order[w]]);
        if (Triangle.Cross(b - a, c - a) < float.Epsilon)
        {
            return false;
        }

        for (var p = 0; p < nv; p++)
        {
            if (p != u && p != v && p != w && Triangle.IsInside(a, b, c, vertices[order[p]]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Builds the render mesh, reusing this polygon's own mesh when the filter holds it.</summary>
    private void CreateMesh()
    {
        if (_triangulationIndices is null || Vertices.Count < 3)
        {
            return;
        }

        var filter = SceneObject.GetOrAddComponent<MeshFilter>();
        var name = InstanceId.ToStringInvariant();
        var mesh = filter.Mesh is { Name: var existing } reused && existing == name ? reused : new Mesh { Name = name };
        mesh.Clear();
        mesh.Vertices = [.. Vertices];
        mesh.Uvs = TextureCoordinates();
        mesh.Triangles = _triangulationIndices;
        filter.Mesh = mesh;
        CreateCollider(mesh);

        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = _render;
        }
    }

    /// <summary>Gives the mesh collider its shape, and a flat collider on the object the outline, as flat shapes collide by it.</summary>
    private void CreateCollider(Mesh mesh)
    {
        var collider = SceneObject.GetOrAddComponent<MeshCollider>();
        if (UseColliderDepth)
        {
            var name = GetMeshColliderName();
            var slab = collider.SharedMesh is { Name: var existing } reused && existing == name ? reused : new Mesh { Name = name };
            slab.Clear();
            FillSlab(slab, _triangulationIndices!);
            mesh = slab;
        }

        collider.SharedMesh = null;
        collider.SharedMesh = mesh;
        if (GetComponent<PolygonCollider2D>() is { } flat)
        {
            flat.Points = [.. Vertices.Take(VerticesCount).Select(vertex => new Vector2(vertex.X, vertex.Y))];
        }
    }

    /// <summary>The outline twice, half the depth behind and in front, closed by the face, the back face and the sides.</summary>
    private void FillSlab(Mesh slab, int[] face)
    {
        var (n, halfDepth) = (Vertices.Count, new Vector3(0f, 0f, ColliderDepth / 2f));
        slab.Vertices = [.. Vertices.Select(vertex => vertex - halfDepth), .. Vertices.Select(vertex => vertex + halfDepth)];
        var sides = Enumerable.Range(0, n).SelectMany(i => new[] { i, n + i, n + (i + 1) % n, i, n + (i + 1) % n, (i + 1) % n });
        slab.Triangles = [.. face, .. face.Reverse().Select(index => index + n), .. sides];
    }

    private Vector2[] TextureCoordinates()
    {
        var outline = Vertices.Take(VerticesCount).Select(vertex => new Vector2(vertex.X, vertex.Y)).ToArray();
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var size = max - min;
        var scale = StretchUV ? size : new Vector2(MathF.Min(size.X, size.Y));
        return [.. Vertices.Select(vertex =>
        {
            var uv = (new Vector2(vertex.X, vertex.Y) - min) / scale;
            return new Vector2(InvertU ? 1f - uv.X : uv.X, InvertV ? 1f - uv.Y : uv.Y);
        })];
    }
}
