using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvo.Engine;

/// <summary>The saved members of a class or struct, those of its base classes first.</summary>
[SharedAcrossRuns]
public sealed class SavedType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedType> Known = new();

    private readonly Dictionary<string, SavedMember> _byKey = new(StringComparer.OrdinalIgnoreCase);
    private readonly Type _type;
    private readonly bool _hasPlainConstructor;

    private SavedType(Type type)
    {
        _type = type;
        _hasPlainConstructor = type.GetConstructor(Declared, []) is not null;
        Members = [.. TypeCatalog.Lineage(type).Reverse().SelectMany(ancestor => ancestor.GetMembers(Declared))
            .Where(member => member.IsDefined(typeof(SavedAttribute), inherit: false)).Select(member => new SavedMember(member))];
        foreach (var member in Members)
        {
            _byKey[member.Key] = member;
        }
    }

    /// <summary>Every saved member, base classes' first, in the order each class declares them.</summary>
    public IReadOnlyList<SavedMember> Members { get; }

    /// <summary>The saved members of that type, found once for the process.</summary>
    public static SavedType Of(Type type) => Known.GetOrAdd(type, static found => new SavedType(found));

    /// <summary>The member with that key, in any case, or with exactly that name in the code.</summary>
    public SavedMember? Find(string key) => _byKey.GetValueOrDefault(key) ?? Members.FirstOrDefault(member => member.Info.Name == key);

    /// <summary>A new instance with its defaults; all zero if no constructor is without parameters.</summary>
    public object Create() => _hasPlainConstructor ? TypeCatalog.Construct(_type) : RuntimeHelpers.GetUninitializedObject(_type);
}
