using System.Globalization;
using System.Text;
using Tolvo.Sprites;

namespace Tolvo.Tests.Presentation.Sprites;

/// <summary>Writes atlases whose sprites differ in size: sprite i at scale s is a square 10 (i + 1) s wide.</summary>
public abstract class AtlasTest : EngineTest
{
    /// <summary>The atlas "Fixtures/{name}", each scale with the page "Fixtures/{name}-{scale}x" unless left out.</summary>
    protected TolvoSpriteAtlasData Atlas(string name, float[] scales, string[] sprites, params float[] scalesWithoutPage)
    {
        var names = string.Join(", ", sprites);
        var text = new StringBuilder($"TolvoSpriteAtlasData:\n  createdVersion: \"1\"\n  sprites: [{names}]\n  resolutions:\n");
        foreach (var scale in scales)
        {
            var page = FormattableString.Invariant($"Fixtures/{name}-{scale}x");
            if (!scalesWithoutPage.Contains(scale))
            {
                AddContent(page + ".yaml", "type: Material");
            }

            text.Append(CultureInfo.InvariantCulture, $"    - scale: {scale}\n      spriteDataList:\n        keys: [{names}]\n");
            text.Append("        values:\n");
            for (var i = 0; i < sprites.Length; i++)
            {
                var side = (i + 1) * 10 * scale;
                text.Append(CultureInfo.InvariantCulture, $"          - {{name: {sprites[i]}, material: {page}, vertices: ");
                text.Append(CultureInfo.InvariantCulture, $"[[0, 0, 0], [{side}, 0, 0], [0, {side}, 0], [{side}, {side}, 0]], ");
                text.Append("uvs: [[0, 0], [1, 0], [0, 1], [1, 1]]}\n");
            }
        }

        AddContent($"Fixtures/{name}.yaml", text.ToString());
        return Resources.Load<TolvoSpriteAtlasData>("Fixtures/" + name)!;
    }

    /// <summary>The width of the mesh shown, which names the sprite and scale.</summary>
    protected static float Width(TolvoSprite sprite) => sprite.GetComponent<MeshFilter>()!.Mesh!.Bounds.Size.X;
}
