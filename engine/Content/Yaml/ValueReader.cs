using System.Collections;

namespace Tolvo.Engine;

/// <summary>Turns content nodes into the values of saved members.</summary>
public sealed class ValueReader
{
    private static readonly Dictionary<Type, IValueConverter?> ConverterByType = [];
    private static IValueConverter[]? s_converters;

    private readonly Func<ContentNode, Type, object>? _resolveLocal;

    /// <summary>Makes a reader for values outside any template.</summary>
    public ValueReader()
    {
    }

    internal ValueReader(Func<ContentNode, Type, object> resolveLocal) => _resolveLocal = resolveLocal;

    /// <summary>The one class of that name that can serve as <paramref name="expected"/>.</summary>
    public static Type FindType(string name, Type expected, ContentNode at) =>
        TypeCatalog.Named(name).Where(type => !type.IsAbstract && type.IsAssignableTo(expected)).ToArray() switch
        {
            [var only] => only,
            [] => throw at.Error($"There is no {expected.Name} of the type '{name}'."),
            var several => throw at.Error($"'{name}' could be {string.Join(" or ", several.Select(type => type.FullName))}."),
        };

    /// <summary>The node read as a value of that type.</summary>
    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    /// <summary>The node read as a value of that type: by a converter, as a plain value, a reference, a collection or an object; null for nothing written where null is allowed.</summary>
    public object? Read(ContentNode node, Type type)
    {
        var optional = Nullable.GetUnderlyingType(type);
        if (node.IsNull && (optional is not null || !type.IsValueType) && !IsCollection(type))
        {
            return null;
        }

        type = optional ?? type;
        return FindConverter(type) is { } converter
            ? converter.Read(node, type, this)
            : PlainValues.Read(node, type) ?? ReadCompound(node, type);
    }

    /// <summary>Sets the saved members that the map names and runs the target's restore hook.</summary>
    public void Fill(object target, ContentMap fields)
    {
        var saved = SavedType.Of(target.GetType());
        foreach (var (key, value) in fields.Entries)
        {
            var member = saved.Find(key.Text) ?? throw key.Error(
                $"{target.GetType().Name} has no field '{key.Text}'. It has: {string.Join(", ", saved.Members.Select(known => known.Key))}.");
            member.Set(target, Read(value, member.Type));
        }

        try
        {
            (target as ISaveHooks)?.AfterRestore();
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            // Data that its own restore hook refuses is a mistake in the content where it is written.
            throw fields.Error(exception.Message);
        }
    }

    /// <summary>Reads a map as an object with saved members, or as the subclass that its "type" names, whatever converts it.</summary>
    public object ReadObject(ContentNode node, Type type)
    {
        var fields = node.AsMap();
        if (fields["type"] is { } named && SavedType.Of(type).Find("type") is null)
        {
            (type, fields) = (FindType(named.AsText(), type, named), fields.Without("type"));
        }

        var target = type.IsAbstract ? throw node.Error($"Say which {type.Name} this is with 'type'.") : SavedType.Of(type).Create();
        Fill(target, fields);
        return target;
    }

    private static IValueConverter? FindConverter(Type type)
    {
        if (!ConverterByType.TryGetValue(type, out var converter))
        {
            s_converters ??= TypeCatalog.ConstructAll<IValueConverter>();
            ConverterByType[type] = converter = Array.Find(s_converters, candidate => candidate.Converts(type));
        }

        return converter;
    }

    private static bool IsCollection(Type type) => type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary));

    private static Type[] ArgumentsOf(Type type, Type genericInterface) => type.GetInterfaces()
        .First(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == genericInterface).GenericTypeArguments;

    private object ReadCompound(ContentNode node, Type type)
    {
        if (type.IsAssignableTo(typeof(EngineObject)) || (type.IsInterface && node is ContentScalar))
        {
            return ReadReference(node, type);
        }

        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            return ReadDictionary(node.AsMap(), type);
        }

        return type.IsAssignableTo(typeof(IList)) ? ReadList(node.AsItems(), type) : ReadObject(node, type);
    }

    private object ReadReference(ContentNode node, Type type)
    {
        if (node is ContentMap inline && (type.IsAssignableTo(typeof(DataAsset)) || type == typeof(EngineObject)))
        {
            return DataAssetBuilder.Build(inline, type, type.Name, asset => asset.IsSharedAsset = true, this);
        }

        var path = node.AsText();
        if (path is ['.' or '/', ..])
        {
            return _resolveLocal?.Invoke(node, type) ?? throw node.Error($"'{path}' can only be used inside a template or scene.");
        }

        return Resources.Find(path, type) ?? throw node.Error($"There is no {type.Name} at '{path}'.");
    }

    private IList ReadList(IReadOnlyList<ContentNode> items, Type type)
    {
        var itemType = ArgumentsOf(type, typeof(IList<>))[0];
        var list = type.IsArray ? Array.CreateInstance(itemType, items.Count) : (IList)TypeCatalog.Construct(type);
        for (var i = 0; i < items.Count; i++)
        {
            if (type.IsArray)
            {
                list[i] = Read(items[i], itemType);
            }
            else
            {
                list.Add(Read(items[i], itemType));
            }
        }

        return list;
    }

    private IDictionary ReadDictionary(ContentMap map, Type type)
    {
        var types = ArgumentsOf(type, typeof(IDictionary<,>));
        var dictionary = (IDictionary)TypeCatalog.Construct(type);
        foreach (var (key, value) in map.Entries)
        {
            dictionary[Read(key, types[0]) ?? throw key.Error("A key cannot be empty.")] = Read(value, types[1]);
        }

        return dictionary;
    }
}
