/*
 * Builds the YAML text of a puppet from its drawing, as a string that the caller must store.
 * Template writes the renderer's block, then passes the same StringBuilder to Children, which
 * walks the piece tree depth first and appends each piece beneath its parent. The root piece gets
 * no entry of its own.
 */
using System.Globalization;
using System.Text;

namespace SundrelQuest.ContentBuild;

/// <summary>Writes a puppet's template: an object for each piece, resting where it is drawn, and what draws them.</summary>
internal static class PuppetWriter
{
    public static string Template(SvgArt art, string source, string atlasPath, IReadOnlySet<string> drawnSprites)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# Made by the content build from {source}; change that instead.\n");
        text.Append("PuppetRenderer:\n");
        text.Append(CultureInfo.InvariantCulture, $"  atlas: {YamlText.Scalar(atlasPath)}\n");
        text.Append("  layers:\n");
        // Filtering keeps the drawing's back-to-front order. A piece whose layers are all dropped
        // here still gets its object below.
        foreach (var layer in art.Layers.Where(layer => drawnSprites.Contains(layer.Sprite)))
        {
            text.Append(CultureInfo.InvariantCulture, $"    - {YamlText.Scalar(layer.Key)}\n");
        }

        Children(text, art.Root, 0);
        return text.ToString();
    }

    private static void Children(StringBuilder text, ArtPiece piece, int depth)
    {
        if (piece.Children.Count == 0)
        {
            return;
        }

        // Indentation alone carries the nesting: at depth 1, "children:" has 4 spaces, names 6 and
        // fields 8, which is where depth 2 starts.
        var indent = new string(' ', depth * 4);
        text.Append(CultureInfo.InvariantCulture, $"{indent}children:\n");
        foreach (var child in piece.Children)
        {
            text.Append(CultureInfo.InvariantCulture, $"{indent}  {YamlText.Scalar(child.Name)}:\n");
            var inner = indent + "    ";
            var (x, y, degrees, scaleX, scaleY) = child.Local.Decompose();
            text.Append(CultureInfo.InvariantCulture, $"{inner}position: [{YamlText.Number(x)}, {YamlText.Number(y)}]\n");
            // The tolerance keeps floating-point residue from the decomposition, such as 0.00001
            // degrees, from adding a pointless rotation line.
            if (Math.Abs(degrees) > 1e-4)
            {
                text.Append(CultureInfo.InvariantCulture, $"{inner}rotation: {YamlText.Number(degrees)}\n");
            }

            if (Math.Abs(scaleX - 1) > 1e-5 || Math.Abs(scaleY - 1) > 1e-5)
            {
                text.Append(CultureInfo.InvariantCulture, $"{inner}scale: [{YamlText.Number(scaleX, 4)}, {YamlText.Number(scaleY, 4)}]\n");
            }

            if (child.IsHidden)
            {
                text.Append(CultureInfo.InvariantCulture, $"{inner}active: false\n");
            }

            Children(text, child, depth + 1);
        }
    }
}
