/*
 * Copies an asset, or a scene object with its children, by way of the saved members of what it
 * holds. Instantiate makes a new Copier for the call, and the map from originals to copies that
 * its methods share belongs to that one copy. A tree takes two passes: CopyShape builds the
 * objects with blank components, then CopyMembers fills these, so a reference finds its copy
 * wherever in the tree it points. CopyValue decides whether a value is shared, remapped or copied,
 * and recurses through CopyMembers and the collection methods.
 */
using System.Collections;

namespace Tolvo.Engine;

/// <summary>Deep-copies saved members. References into the copied tree are remapped; all others are shared.</summary>
internal sealed class Copier
{
    private const string Suffix = "(Clone)";

    /// <summary>
    /// Keyed by identity, so two equal but separate objects get separate copies. An object is
    /// entered before its members are copied, which ends cycles.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// In the order made, a parent's components before its children's; members are filled and save
    /// hooks run in this order.
    /// </summary>
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>
    /// Given a component, copies its whole object with the children and returns that component's
    /// counterpart. The destroyed case stands first because the type cases below would match it
    /// too.
    /// </summary>
    public static EngineObject Instantiate(EngineObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copier = new Copier();
        return original switch
        {
            { IsDestroyed: true } => throw new DestroyedObjectException(original),
            DataAsset asset => copier.CopyAsset(asset),
            SceneObject root => copier.CopyTree(root, parent.OrNull(), pose, root),
            Component component => copier.CopyTree(component.SceneObject, parent.OrNull(), pose, component),
            _ => throw new ArgumentException($"{original} cannot be copied.", nameof(original)),
        };
    }

    private DataAsset CopyAsset(DataAsset original)
    {
        var copy = (DataAsset)TypeCatalog.Construct(original.GetType());
        (copy.Name, copy.Source) = (original.Name + Suffix, original.Source);
        _copies[original] = copy;
        CopyMembers(original, copy);
        // Waits until the members are filled, so that waking sees the copied values.
        copy.Awaken();
        return copy;
    }

    private EngineObject CopyTree(SceneObject root, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose, EngineObject wanted)
    {
        var copy = CopyShape(root);
        // Only the root is renamed: "Lamp" becomes "Lamp(Clone)", and a copy of that
        // "Lamp(Clone)(Clone)", while children keep their names.
        copy.Name += Suffix;
        foreach (var pair in _components)
        {
            CopyMembers(pair.Original, pair.Copy);
        }

        // The pose is in world space and is turned into the parent's: under a parent with the same
        // rotation as the one asked for, the local rotation is the identity. Without a pose the
        // copy keeps the original's local one.
        if (pose is var (position, rotation))
        {
            copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
            copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        }

        copy.Place(parent);
        return (EngineObject)_copies[wanted];
    }

    /// <summary>Makes the objects and their blank components.</summary>
    private SceneObject CopyShape(SceneObject original)
    {
        var transform = (Transform)CopyBlank(original.Transform);
        var copy = new SceneObject(transform, original.Name)
        {
            IsActiveSelf = original.IsActiveSelf,
            Layer = original.Layer,
            Tint = original.Tint,
            Source = original.Source,
        };
        _copies[original] = copy;
        transform.LocalPosition = original.Transform.LocalPosition;
        transform.LocalRotation = original.Transform.LocalRotation;
        transform.LocalScale = original.Transform.LocalScale;
        // Starts at 1 because the transform, at index 0, was copied above.
        for (var i = 1; i < original.Components.Count; i++)
        {
            copy.Attach(CopyBlank(original.Components[i]));
        }

        foreach (var child in original.Transform.Children)
        {
            transform.Adopt(CopyShape(child.SceneObject).Transform);
        }

        return copy;
    }

    private Component CopyBlank(Component original)
    {
        var copy = (Component)TypeCatalog.Construct(original.GetType());
        copy.Source = original.Source;
        _copies[original] = copy;
        _components.Add((original, copy));
        return copy;
    }

    /// <summary>
    /// A struct arrives boxed and is filled inside its box, so callers must store the returned
    /// object.
    /// </summary>
    private object CopyMembers(object original, object copy)
    {
        (original as ISaveHooks)?.BeforeStore();
        foreach (var member in SavedType.Of(original.GetType()).Members)
        {
            member.Set(copy, CopyValue(member.Get(original)));
        }

        (copy as ISaveHooks)?.AfterRestore();
        return copy;
    }

    /// <summary>Anything that is no collection and has no saved members counts as an unchanging value and is shared.</summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or float or int or bool or Enum => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        EngineObject => value,
        AssetReference reference => reference.Copy(),
        _ when SavedType.Of(value.GetType()) is { Members.Count: > 0 } saved => CopyMembers(value, _copies[value] = saved.Create()),
        Array array => CopyArray(array),
        IList { IsReadOnly: false } list => CopyList(list),
        IDictionary { IsReadOnly: false } dictionary => CopyDictionary(dictionary),
        _ => value,
    };

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        var itemType = original.GetType().GetElementType()!;
        // Clone alone is enough for items such as int; references and structs with saved members
        // are replaced one by one.
        if (!itemType.IsValueType || SavedType.Of(itemType).Members.Count > 0)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(CopyValue(original.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)TypeCatalog.Construct(original.GetType());
        foreach (var item in original)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)TypeCatalog.Construct(original.GetType());
        foreach (DictionaryEntry entry in original)
        {
            // Keys are remapped too, so a component of the tree used as a key becomes its copy.
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }
}
