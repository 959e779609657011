namespace Tolvo.Engine;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh drawn; none draws nothing.</summary>
    [Saved] public Mesh? Mesh { get; set; }
}
