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

    public string Name { get; }

    /// <summary>Positions in units around the sprite's pivot, white, with coordinates in the page.</summary>
    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

    /// <summary>The page's own material, which carries its texture.</summary>
    public Material Material { get; }

    public Texture Texture => Material.MainTexture.OrNull() ?? Texture.White;

    public Bounds LocalBounds { get; }
}
