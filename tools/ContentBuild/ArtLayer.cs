namespace SundrelQuest.ContentBuild;

/// <summary>Shapes that are drawn as one sprite, on one piece.</summary>
/// <param name="Sprite">Its name in the atlas.</param>
/// <param name="Elements">The kept elements, by their place in the document's order; each keeps all inside it.</param>
/// <param name="File">The drawing, and <paramref name="Line"/> where the first of them is written, for mistakes.</param>
internal sealed record ArtLayer(ArtPiece Piece, string Sprite, IReadOnlyList<int> Elements, string File, int Line)
{
    /// <summary>The piece's path, and for a piece drawn in several layers, which one.</summary>
    public string Key => Sprite.Contains('#') ? Piece.Path + Sprite[Sprite.IndexOf('#')..] : Piece.Path;
}
