namespace Tolvo.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>; on an object without one, the unit square.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The mesh's box; empty without a mesh.</summary>
    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    private Mesh? Mesh =>
        (_filter = _filter.OrNull() ?? GetComponent<MeshFilter>()) is { } filter ? filter.Mesh.OrNull() : Mesh.Quad;

    internal override bool PrepareAhead(float pixelsPerUnit)
    {
        var isReady = base.PrepareAhead(pixelsPerUnit);
        foreach (var material in ExtraMaterials)
        {
            isReady &= Graphics.Prepare(material.MainTexture.OrNull());
        }

        return isReady;
    }

    /// <summary>Adds the mesh once with its material and once more with each extra one.</summary>
    protected override void Draw(DrawList list)
    {
        if (Mesh is not { } mesh)
        {
            return;
        }

        list.AddMesh(DrawnMaterial, mesh, Transform.LocalToWorld);
        foreach (var material in ExtraMaterials)
        {
            list.AddMesh(material, mesh, Transform.LocalToWorld);
        }
    }
}
