/*
 * Turns a merged plan into live objects. The constructor creates the whole tree with its
 * components and object properties, and remembers which plan and which fields belong to what. Fill
 * then reads the component fields, when every object that a path can name already exists, so it
 * has to run after construction and before the objects are used. Paths in fields are followed
 * through the remembered plans, because keys and file roots are known only there.
 */
namespace Tolvo.Engine;

/// <summary>Builds the objects of a template or scene, in no scene, in two passes so that fields can refer to any of them.</summary>
internal sealed class TemplateBuilder
{
    private readonly OrderedDictionary<Transform, ObjectPlan> _plans = [];
    private readonly OrderedDictionary<Component, (string Key, ContentMap Fields)> _components = [];

    public TemplateBuilder(ContentMap document, string name)
    {
        var plan = new ObjectPlan(name);
        plan.ApplyDocument(document);
        Root = Create(plan, parent: null);
    }

    public SceneObject Root { get; }

    /// <summary>Reads the fields of every component.</summary>
    public SceneObject Fill()
    {
        foreach (var (component, (_, fields)) in _components)
        {
            component.Source = fields.Source;
            // Each component gets its own reader, since a relative path starts at the object that
            // holds it. Filling also runs the component's restore hook, at which point components
            // later in the order are still unfilled.
            new ValueReader((reference, type) => Resolve(component.Transform, reference, type)).Fill(component, fields);
        }

        return Root;
    }

    private static void SetProperties(SceneObject target, ObjectPlan plan)
    {
        var reader = new ValueReader();
        foreach (var (key, value) in plan.Properties)
        {
            switch (key)
            {
                case "position":
                    target.Transform.LocalPosition = reader.Read<Vector3>(value);
                    break;
                case "rotation":
                    target.Transform.LocalRotation = reader.Read<Quaternion>(value);
                    break;
                case "scale":
                    // Fewer than three numbers leave the depth at 1: a scale of 2 gives (2, 2, 1)
                    // and [2, 3] gives (2, 3, 1), where a plain Vector3 would give a depth of 2 or
                    // 0.
                    target.Transform.LocalScale = value.AsItems() is { Count: < 3 }
                        ? new Vector3(reader.Read<Vector2>(value), 1f)
                        : reader.Read<Vector3>(value);
                    break;
                case "active":
                    target.IsActiveSelf = reader.Read<bool>(value);
                    break;
                case "layer":
                    target.Layer = Layers.Find(value.AsText()) is >= 0 and var layer
                        ? layer
                        : throw value.Error($"There is no layer '{value.AsText()}'.");
                    break;
            }
        }
    }

    private SceneObject Create(ObjectPlan plan, SceneObject? parent)
    {
        List<Component> components = [];
        foreach (var (key, fields) in plan.Components)
        {
            components.Add((Component)TypeCatalog.Construct(ValueReader.FindType(key.Split('#')[0], typeof(Component), fields)));
            _components[components[^1]] = (key, fields);
        }

        // The plan may list a Transform to give it fields. It goes to the constructor, so it is
        // taken out of the list before the others are attached, but it stays in _components and is
        // filled with them.
        var transform = components.OfType<Transform>().FirstOrDefault() ?? new Transform();
        var created = new SceneObject(transform, plan.Name) { Source = plan.Source, Layer = parent?.Layer ?? Layers.Default };
        components.Remove(transform);
        components.ForEach(created.Attach);
        parent?.Transform.Adopt(transform);
        _plans[transform] = plan;
        // Has to come before the children, which take over the layer of their parent when they are
        // created.
        SetProperties(created, plan);
        foreach (var child in plan.Children.Values)
        {
            Create(child, created);
        }

        return created;
    }

    /// <summary>Follows "path" or "path:Component" from the object whose field holds it.</summary>
    private object Resolve(Transform holder, ContentNode reference, Type type)
    {
        var parts = reference.AsText().Split(':', 2);
        var path = parts[0];
        // A leading slash tries the enclosing roots from the nearest outwards and takes the first
        // from which the path leads somewhere; other paths start at the holder.
        var target = (path.StartsWith('/') ? RootsAbove(holder, reference.Source.File) : [holder])
            .Select(start => Follow(start, path)).FirstOrDefault(found => found is not null)
            ?? throw reference.Error($"There is no object at '{path}' from '{holder.SceneObject.Path}'.");
        if (parts.Length == 1 && type.IsAssignableFrom(typeof(SceneObject)))
        {
            return target.SceneObject;
        }

        // A named component must match its full key, label included, as well as the type; without
        // a name the first component of the type is taken.
        return target.SceneObject.Components.FirstOrDefault(component => type.IsInstanceOfType(component)
                && (parts.Length == 1 || _components.GetValueOrDefault(component).Key == parts[1]))
            ?? throw reference.Error($"'{target.SceneObject.Path}' has no {(parts.Length == 1 ? type.Name : parts[1])}.");
    }

    /// <summary>
    /// Goes by the file in which the reference was written, so a path inside a template still
    /// starts at that template's root when it is nested in a scene.
    /// </summary>
    private IEnumerable<Transform> RootsAbove(Transform holder, string? file)
    {
        for (var candidate = holder; candidate is not null; candidate = candidate.Parent)
        {
            if (_plans[candidate].RootOf.Contains(file))
            {
                yield return candidate;
            }
        }
    }

    private Transform? Follow(Transform start, string path)
    {
        Transform? current = start;
        var steps = path.Split('/');
        for (var i = 0; i < steps.Length && current is not null; i++)
        {
            // An empty step stays put and makes the next one search all descendants: "//B" splits
            // into "", "", "B". The test i > 1 keeps "/A", split into "", "A", a direct child.
            // Plan keys come before names because they tell "Wheel#2" from "Wheel"; their index
            // fits GetChild as children are created in plan order.
            current = steps[i] switch
            {
                "" or "." => current,
                ".." => current.Parent,
                var name when i > 1 && steps[i - 1] == "" => current.FindDescendant(name),
                var key => _plans[current].Children.IndexOf(key) is >= 0 and var index ? current.GetChild(index) : current.Find(key),
            };
        }

        return current;
    }
}
