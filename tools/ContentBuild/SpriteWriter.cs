namespace SundrelQuest.ContentBuild;

/// <summary>
/// Writes a plain sprite of a sheet where its source's path leads, so that it can be loaded by that path, with the same
/// sprite at the atlas's smaller scales for where it is drawn small.
/// </summary>
internal static class SpriteWriter
{
    public static string Asset(AtlasSprite sprite, double scale, IEnumerable<(AtlasSprite Sprite, double Scale)> smaller)
    {
        List<string> lines = ["# Made by the content build.", "type: Sprite", .. Fields(sprite, scale)];
        var alike = smaller.Select(each => $"  - {{{string.Join(", ", Fields(each.Sprite, each.Scale))}}}").ToList();
        if (alike.Count > 0)
        {
            lines = [.. lines, "smaller:", .. alike];
        }

        return string.Join("\n", lines) + "\n";
    }

    private static string[] Fields(AtlasSprite sprite, double scale) =>
    [
        $"texture: {YamlText.Scalar(sprite.Page)}",
        $"rect: [{sprite.Pixels.X}, {sprite.Pixels.Y}, {sprite.Pixels.Width}, {sprite.Pixels.Height}]",
        $"pivot: [{YamlText.Number(sprite.Pivot.X, 5)}, {YamlText.Number(sprite.Pivot.Y, 5)}]",
        $"pixelsPerUnit: {YamlText.Number(scale)}",
    ];
}
