using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace SundrelQuest.ContentBuild;

/// <summary>
/// An SVG drawing read as pieces and layers. In a puppet every group with an id is a piece; a sheet's top-level groups with
/// an id are its sprites, and a sheet without any is one sprite.
/// </summary>
internal sealed partial class SvgArt
{
    private const string PivotAttribute = "data-pivot";
    private const string HiddenAttribute = "data-hidden";
    private const string SizesAttribute = "data-sizes";
    private const string SoftAttribute = "data-soft";

    /// <summary>Elements that draw nothing themselves; they stay in every layer, for the others to use.</summary>
    private static readonly HashSet<string> Resources =
    [
        "defs", "clipPath", "mask", "linearGradient", "radialGradient", "pattern", "filter", "symbol", "style", "marker",
        "title", "desc", "metadata",
    ];

    private readonly List<ArtLayer> _layers = [];
    private Dictionary<XElement, int>? _places;

    private SvgArt(string file, XDocument document)
    {
        (File, Document) = (file, document);
        Elements = [.. document.Root!.DescendantsAndSelf()];
        ViewBox = ReadViewBox(file, document.Root);
        Sizes = ReadSizes(file, document.Root);
    }

    /// <summary>The source, as mistakes name it.</summary>
    public string File { get; }

    public XDocument Document { get; }

    /// <summary>All elements in document order, so that a copy of the document can find the same ones by place.</summary>
    public IReadOnlyList<XElement> Elements { get; }

    public (double X, double Y, double Width, double Height) ViewBox { get; }

    /// <summary>The widths in pixels that a picture is drawn at, from the root's "data-sizes"; empty for its own size.</summary>
    public IReadOnlyList<int> Sizes { get; }

    public ArtPiece Root { get; private set; } = null!;

    /// <summary>Back to front.</summary>
    public IReadOnlyList<ArtLayer> Layers => _layers;

    /// <exception cref="BuildException">The drawing cannot be read.</exception>
    public static SvgArt ReadPuppet(string file, string fullPath, string name)
    {
        var art = Load(file, fullPath);
        var root = art.Document.Root!;
        art.Root = new ArtPiece(name, ".", null, art.PieceSpace(root, Affine.Identity), false);
        art.ReadPiece(art.Root, root, Affine.Identity);
        return art;
    }

    /// <inheritdoc cref="ReadPuppet"/>
    public static SvgArt ReadSheet(string file, string fullPath, string name)
    {
        var art = Load(file, fullPath);
        var root = art.Document.Root!;
        var sprites = root.Elements().Where(element => IsGroup(element) && element.Attribute("id") is not null).ToList();
        if (sprites.Count == 0)
        {
            art.Root = new ArtPiece(name, ".", null, art.PieceSpace(root, Affine.Identity), false)
            {
                CentresOnArt = root.Attribute(PivotAttribute) is null,
            };
            art.Add(art.Root, name, [.. root.Elements().Where(IsDrawn)]);
            return art;
        }

        art.Root = new ArtPiece(name, ".", null, Affine.FlipY, false);
        foreach (var group in sprites)
        {
            var id = art.NameOf(group);
            var piece = new ArtPiece(id, id, art.Root, art.PieceSpace(group, art.Transform(group)), false)
            {
                CentresOnArt = group.Attribute(PivotAttribute) is null,
                IsSoft = group.Attribute(SoftAttribute)?.Value == "true",
            };
            art.Add(piece, name + "/" + id, [group]);
        }

        return art;
    }

    /// <summary>The line of an element, for mistakes.</summary>
    public static int LineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;

    private static SvgArt Load(string file, string fullPath)
    {
        try
        {
            var document = XDocument.Load(fullPath, LoadOptions.SetLineInfo);
            if (document.Root?.Name.LocalName != "svg")
            {
                throw new BuildException(file, 1, "This is not an SVG drawing.");
            }

            // Lettering would come out blank, with no sign why, and so would a repeat of shapes that another layer holds.
            if (document.Descendants().FirstOrDefault(element => element.Name.LocalName == "text") is { } text)
            {
                throw new BuildException(file, LineOf(text), "Text in a drawing draws nothing: turn it into paths.");
            }

            return RepeatOfDrawnShape(document) is { } use
                ? throw new BuildException(file, LineOf(use), "What <use> repeats must be inside <defs>.")
                : new SvgArt(file, document);
        }
        catch (XmlException problem)
        {
            throw new BuildException(file, problem.LineNumber, problem.Message);
        }
    }

    private static bool IsGroup(XElement element) => element.Name.LocalName == "g";

    /// <summary>A use of an element that is drawn where it stands: it would vanish from every layer but its own.</summary>
    private static XElement? RepeatOfDrawnShape(XDocument document)
    {
        var byId = document.Descendants().Where(element => element.Attribute("id") is not null)
            .GroupBy(element => element.Attribute("id")!.Value).ToDictionary(group => group.Key, group => group.First());
        XNamespace links = "http://www.w3.org/1999/xlink";
        return document.Descendants().Where(element => element.Name.LocalName == "use").FirstOrDefault(use =>
            (use.Attribute("href") ?? use.Attribute(links + "href"))?.Value is ['#', .. var id]
            && byId.TryGetValue(id, out var used)
            && !used.AncestorsAndSelf().Any(element => !IsDrawn(element)));
    }

    public static bool IsDrawn(XElement element) => !Resources.Contains(element.Name.LocalName);

    private static (double, double, double, double) ReadViewBox(string file, XElement root)
    {
        var numbers = root.Attribute("viewBox")?.Value
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => double.TryParse(number, CultureInfo.InvariantCulture, out var value) ? value : double.NaN).ToArray();
        if (numbers is [var x, var y, > 0 and var width, > 0 and var height])
        {
            return (x, y, width, height);
        }

        var (w, h) = (Length(root, "width"), Length(root, "height"));
        return w > 0 && h > 0 ? (0, 0, w, h) : throw new BuildException(file, LineOf(root), "The drawing needs a viewBox.");
    }

    private static List<int> ReadSizes(string file, XElement root)
    {
        var words = root.Attribute(SizesAttribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        var sizes = words.Select(word => int.TryParse(word, CultureInfo.InvariantCulture, out var size) ? size : 0).ToList();
        return sizes.All(size => size is > 0 and <= 4096)
            ? sizes
            : throw new BuildException(file, LineOf(root), $"The sizes \"{string.Join(' ', words)}\" must be whole widths from 1 to 4096.");
    }

    private static double Length(XElement root, string name) =>
        double.TryParse(root.Attribute(name)?.Value.TrimEnd('p', 'x'), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void ReadPiece(ArtPiece piece, XElement container, Affine space)
    {
        List<XElement> run = [];
        var runs = 0;
        Walk(container, space);
        Close();

        void Walk(XElement parent, Affine parentSpace)
        {
            foreach (var child in parent.Elements().Where(IsDrawn))
            {
                if (IsGroup(child) && child.Attribute("id") is not null)
                {
                    Close();
                    var id = NameOf(child);
                    var childSpace = parentSpace * Transform(child);
                    var childPiece = new ArtPiece(
                        id,
                        piece.Path == "." ? id : piece.Path + "/" + id,
                        piece,
                        PieceSpace(child, childSpace),
                        child.Attribute(HiddenAttribute)?.Value == "true");
                    piece.Children.Add(childPiece);
                    ReadPiece(childPiece, child, childSpace);
                }
                else if (child.Descendants().Any(inner => IsGroup(inner) && inner.Attribute("id") is not null))
                {
                    // A plain group around pieces only carries them, and what it draws itself stays with this piece.
                    Walk(child, parentSpace * Transform(child));
                }
                else
                {
                    run.Add(child);
                }
            }
        }

        void Close()
        {
            if (run.Count > 0)
            {
                Add(piece, ++runs == 1 ? piece.Name : $"{piece.Name}#{runs}", run);
                run = [];
            }
        }
    }

    private void Add(ArtPiece piece, string sprite, List<XElement> elements)
    {
        if (elements.Count == 0)
        {
            return;
        }

        if (_layers.Any(layer => layer.Sprite == sprite))
        {
            throw new BuildException(File, LineOf(elements[0]), $"There are two pieces named '{piece.Name}'.");
        }

        _layers.Add(new ArtLayer(piece, sprite, [.. elements.Select(IndexOf)], File, LineOf(elements[0])));
    }

    /// <summary>A group's id, which names a piece or sprite and so an object and a file: plain letters, digits, '_' and '-'.</summary>
    private string NameOf(XElement group)
    {
        var id = group.Attribute("id")!.Value;
        return PlainName().IsMatch(id)
            ? id
            : throw new BuildException(File, LineOf(group), $"'{id}' cannot name a piece: use letters, digits, '_' and '-'.");
    }

    private int IndexOf(XElement element) => (_places ??= Elements.Select((each, place) => (each, place))
        .ToDictionary(pair => pair.each, pair => pair.place))[element];

    private Affine Transform(XElement element)
    {
        try
        {
            return Affine.Parse(element.Attribute("transform")?.Value);
        }
        catch (FormatException problem)
        {
            throw new BuildException(File, LineOf(element), problem.Message);
        }
    }

    /// <summary>From a piece's own space (y up, origin at its pivot) to the drawing's, given its group's space.</summary>
    private Affine PieceSpace(XElement group, Affine groupSpace)
    {
        var pivot = group.Attribute(PivotAttribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (pivot is null)
        {
            return groupSpace * Affine.FlipY;
        }

        if (pivot is not [var x, var y]
            || !double.TryParse(x, CultureInfo.InvariantCulture, out var px)
            || !double.TryParse(y, CultureInfo.InvariantCulture, out var py))
        {
            throw new BuildException(File, LineOf(group), $"The pivot '{group.Attribute(PivotAttribute)!.Value}' needs two numbers, x and y.");
        }

        return groupSpace * Affine.Translation(px, py) * Affine.FlipY;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex PlainName();
}
