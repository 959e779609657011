namespace SundrelQuest.ContentBuild;

/// <summary>A named group of a puppet: one object of its template, which clips move about its pivot.</summary>
/// <param name="Path">From the puppet's root, such as "Rig/Body/Tail"; empty for the root.</param>
/// <param name="RestWorld">From the piece's own space, y up and the pivot at the origin, to the drawing's.</param>
internal sealed record ArtPiece(string Name, string Path, ArtPiece? Parent, Affine RestWorld, bool IsHidden)
{
    public List<ArtPiece> Children { get; } = [];

    /// <summary>Whether its pivot is the middle of what it draws, as it is for a sprite that gives none.</summary>
    public bool CentresOnArt { get; init; }

    /// <summary>
    /// Whether it holds only soft gradients, which its plainest painting shows as well stretched to any size: it is painted
    /// at that scale alone, as a sharper page would only take memory.
    /// </summary>
    public bool IsSoft { get; init; }

    /// <summary>Where it rests in its parent's space.</summary>
    public Affine Local => Parent is null ? Affine.Identity : Parent.RestWorld.Inverse() * RestWorld;
}
