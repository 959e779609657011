/*
 * Merges the YAML of a template into a tree of plans, from which TemplateBuilder creates the
 * objects. A map is applied base first, then entry by entry, so later writing lies on top of
 * earlier. Properties are replaced whole, component fields are overlaid by key, and children are
 * plans that go through the same steps. The values stay unread nodes here, so most mistakes in
 * them surface only when the builder reads them.
 */
namespace Tolvo.Engine;

/// <summary>One object of a template after its bases, shorthands and overrides have been merged.</summary>
internal sealed class ObjectPlan(string name)
{
    private const string Removal = "remove";
    private const int DeepestNesting = 32;

    private static readonly string[] PropertyKeys = ["name", "position", "rotation", "scale", "layer", "active"];
    private static Dictionary<string, IObjectShorthand>? s_shorthands;

    public string Name => Properties.GetValueOrDefault("name")?.AsText() ?? name;

    public SourceLine Source { get; private set; }

    public Dictionary<string, ContentNode> Properties { get; } = [];

    /// <summary>The fields of each component, by its type's name and an optional "#label".</summary>
    public OrderedDictionary<string, ContentMap> Components { get; } = [];

    /// <summary>
    /// Keyed as written, label included, in the order in which the builder creates them; it looks
    /// up a child by its index here.
    /// </summary>
    public OrderedDictionary<string, ObjectPlan> Children { get; } = [];

    /// <summary>The files in which "/" means this object.</summary>
    public HashSet<string?> RootOf { get; } = [];

    private static Dictionary<string, IObjectShorthand> Shorthands =>
        s_shorthands ??= TypeCatalog.ConstructAll<IObjectShorthand>().ToDictionary(shorthand => shorthand.Key);

    public void ApplyDocument(ContentMap document, int depth = 0)
    {
        RootOf.Add(document.Source.File);
        Apply(document, depth);
    }

    private static bool IsRemoval(ContentNode node) => node is ContentScalar { Text: Removal };

    private void Apply(ContentMap map, int depth)
    {
        if (map["base"] is { } basePath)
        {
            ApplyBase(basePath, depth);
        }

        Source = map.Source;
        foreach (var (key, value) in map.Entries.Where(entry => entry.Key.Text != "base"))
        {
            ApplyEntry(key, value, depth);
        }
    }

    private void ApplyBase(ContentNode path, int depth)
    {
        // Only bases raise the depth and children pass it on, so a template that is its own base,
        // or the base of its own child, ends here instead of recursing forever. Depths 0 to 32
        // pass.
        if (depth > DeepestNesting)
        {
            throw path.Error($"'{path.AsText()}' contains itself.");
        }

        ApplyDocument(ContentIndex.FindDocument(path.AsText()) ?? throw path.Error($"There is no template '{path.AsText()}'."), depth + 1);
        // The name of a base is not inherited: without a "name" of its own the object falls back
        // to the one given to the constructor.
        Properties.Remove("name");
    }

    private void ApplyEntry(ContentScalar key, ContentNode value, int depth)
    {
        if (key.Text == "children")
        {
            foreach (var (childKey, child) in value.AsMap().Entries)
            {
                ApplyChild(childKey, child, depth);
            }
        }
        else if (PropertyKeys.Contains(key.Text))
        {
            Properties[key.Text] = value;
        }
        else if (Shorthands.TryGetValue(key.Text, out var shorthand))
        {
            // The expansion is merged like any other map, so entries written after the shorthand
            // override what it set.
            Apply(shorthand.Expand(value), depth);
        }
        else if (key.Text is [>= 'A' and <= 'Z', ..])
        {
            ApplyComponent(key, value);
        }
        else
        {
            throw key.Error($"An object has no property '{key.Text}'.");
        }
    }

    private void ApplyComponent(ContentScalar key, ContentNode value)
    {
        if (!IsRemoval(value))
        {
            // Takes the line of the key as its source, for errors and for the component. A key
            // with nothing after it adds a component without fields.
            var fields = new ContentMap(key.Source, value.AsMap().Entries);
            Components[key.Text] = Components.GetValueOrDefault(key.Text)?.OverlaidWith(fields) ?? fields;
        }
        else if (!Components.Remove(key.Text))
        {
            throw key.Error($"There is no '{key.Text}' to remove.");
        }
    }

    /// <summary>A plain key adds or overrides a child; "A/B" and "//B" override an object that the base has further down.</summary>
    private void ApplyChild(ContentScalar key, ContentNode value, int depth)
    {
        // "A/B" gives "B", to be sought under "A"; without a slash the index is -1 + 1 = 0, which
        // keeps the whole key.
        var childName = key.Text[(key.Text.LastIndexOf('/') + 1)..];
        var mustExist = key.Text.Contains('/') || IsRemoval(value);
        var parent = FindParent(key.Text, childName);
        if (parent is null || (mustExist && !parent.Children.ContainsKey(childName)))
        {
            throw key.Error($"There is no '{key.Text}' to override.");
        }

        if (IsRemoval(value))
        {
            parent.Children.Remove(childName);
            return;
        }

        var map = new ContentMap(key.Source, value.AsMap().Entries);
        // Naming a base starts the child afresh and discards what was inherited under its key;
        // otherwise the existing child is overridden. "Wheel#2" stays the key while the object is
        // named "Wheel", so siblings can share a name.
        if (map["base"] is not null || !parent.Children.TryGetValue(childName, out var child))
        {
            parent.Children[childName] = child = new ObjectPlan(childName.Split('#')[0]);
        }

        child.Apply(map, depth);
    }

    private ObjectPlan? FindParent(string path, string childName) => path.StartsWith("//", StringComparison.Ordinal)
        ? FindParentBelow(childName)
        : path.Split('/')[..^1].Aggregate((ObjectPlan?)this, (plan, step) => plan?.Children.GetValueOrDefault(step));

    /// <summary>
    /// Checks its own children before descending into each in turn, and stops at the first match.
    /// </summary>
    private ObjectPlan? FindParentBelow(string childName) => Children.ContainsKey(childName)
        ? this
        : Children.Values.Select(child => child.FindParentBelow(childName)).FirstOrDefault(found => found is not null);
}
