namespace SundrelQuest.ContentBuild;

/// <summary>One sprite of a built atlas at one scale.</summary>
/// <param name="Corners">In the sprite's own space, y up, in the order top left, top right, bottom left, bottom right.</param>
/// <param name="Uvs">Texture coordinates of the corners, from the page's bottom left.</param>
/// <param name="Pixels">Its rectangle in the page, in pixels from the bottom left.</param>
/// <param name="Pivot">Its origin, from 0 to 1 across the rectangle.</param>
internal sealed record AtlasSprite(
    string Name,
    (double X, double Y)[] Corners,
    (double U, double V)[] Uvs,
    string Page,
    (int X, int Y, int Width, int Height) Pixels,
    (double X, double Y) Pivot,
    string Anchor);
