namespace SundrelQuest.ContentBuild;

/// <summary>Writes a plain sprite of a sheet where its source's path leads, so that it can be loaded by that path.</summary>
internal static class SpriteWriter
{
    public static string Asset(AtlasSprite sprite, double scale) => $"""
        # Made by the content build.
        type: Sprite
        texture: {YamlText.Scalar(sprite.Page)}
        rect: [{sprite.Pixels.X}, {sprite.Pixels.Y}, {sprite.Pixels.Width}, {sprite.Pixels.Height}]
        pivot: [{YamlText.Number(sprite.Pivot.X, 5)}, {YamlText.Number(sprite.Pivot.Y, 5)}]
        pixelsPerUnit: {YamlText.Number(scale)}

        """;
}
