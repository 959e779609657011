namespace Tolvo.Engine;

/// <summary>One sprite of an atlas at one scale: a small mesh in its own space, and the page that it shows.</summary>
public sealed class AtlasSprite
{
    internal AtlasSprite(string name, Vertex[] vertices, int[] indices, Material material)
    {
        (Name, Vertices, Indices, Material) = (name, vertices, indices, material);
        LocalBounds = vertices.Length == 0
            ? default
            : Bounds.FromMinMax(
                vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min),
                vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max));
    }

    /// <summary>The sprite's name in the atlas.</summary>
    public string Name { get; }

    /// <summary>Positions in units around the sprite's pivot, white, with coordinates in the page.</summary>
    public Vertex[] Vertices { get; }

    /// <summary>The mesh's triangles, three indices into <see cref="Vertices"/> each.</summary>
    public int[] Indices { get; }

    /// <summary>The page's own material, which carries its texture.</summary>
    public Material Material { get; }

    /// <summary>The page's texture; plain white when the material has none.</summary>
    public Texture Texture => Material.MainTexture.OrNull() ?? Texture.White;

    /// <summary>The box around the mesh in the sprite's own space; empty for a mesh without vertices.</summary>
    public Bounds LocalBounds { get; }
}
