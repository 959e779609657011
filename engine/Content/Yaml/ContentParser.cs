using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tolvo.Engine;

/// <summary>Reads YAML into content nodes. Anchors, aliases and "&lt;&lt;" merges work.</summary>
public sealed class ContentParser
{
    private const string MergeKey = "<<";

    [SharedAcrossRuns]
    private static readonly ConcurrentDictionary<string, (DateTime Written, ContentNode Root)> Parsed = new();

    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];
    private readonly Parser _parser;
    private readonly string _file;

    private ContentParser(string text, string file) => (_parser, _file) = (new Parser(new StringReader(text)), file);

    /// <summary>Parses a file, once for as long as it stays unchanged.</summary>
    public static ContentNode Parse(ContentFile file)
    {
        var written = File.GetLastWriteTimeUtc(file.FullPath);
        if (!Parsed.TryGetValue(file.FullPath, out var parsed) || parsed.Written != written)
        {
            Parsed[file.FullPath] = parsed = (written, Parse(file.ReadText(), file.FullPath));
        }

        return parsed.Root;
    }

    /// <summary>
    /// Lets go of every file parsed, to be parsed again when next read. Most are read once, to build a template or open a
    /// scene, and a parsed file takes many times the room of its text.
    /// </summary>
    internal static void Forget() => Parsed.Clear();

    /// <param name="file">What error messages call the text.</param>
    public static ContentNode Parse(string text, string file)
    {
        try
        {
            return new ContentParser(text, file).ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new ContentException(new SourceLine(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException exception)
        {
            // The scanner fails so on some unclosed brackets, without saying where.
            throw new ContentException(new SourceLine(file, 1), $"The YAML is malformed: {exception.Message}");
        }
    }

    private ContentNode ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _))
        {
            return new ContentScalar(new SourceLine(_file, 1), "");
        }

        var root = ReadNode();
        _parser.Consume<DocumentEnd>();
        _parser.Consume<StreamEnd>();
        return root;
    }

    private ContentNode ReadNode()
    {
        var start = _parser.Consume<ParsingEvent>();
        var source = new SourceLine(_file, (int)start.Start.Line);
        ContentNode node = start switch
        {
            Scalar scalar => new ContentScalar(source, scalar.Value, isQuoted: scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(source),
            MappingStart => ReadMap(source),
            AnchorAlias alias when _anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new ContentException(source, "This alias has no anchor before it."),
        };
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
        {
            _anchors[named.Anchor] = node;
        }

        return node;
    }

    private ContentList ReadList(SourceLine source)
    {
        List<ContentNode> items = [];
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return new ContentList(source, items);
    }

    private ContentMap ReadMap(SourceLine source)
    {
        List<(ContentScalar, ContentNode)> entries = [];
        HashSet<string> keys = [];
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode() as ContentScalar ?? throw new ContentException(source, "A key must be a single value.");
            entries.Add(keys.Add(key.Text) ? (key, ReadNode()) : throw key.Error($"'{key.Text}' is written twice."));
        }

        var map = new ContentMap(source, entries);
        return map[MergeKey] is { } merged ? merged.AsMap().OverlaidWith(map.Without(MergeKey)) : map;
    }
}
