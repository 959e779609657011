using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvo.Core;

/// <summary>An enumeration of texts: each value is an instance, named after the public static member that holds it.</summary>
[SharedAcrossRuns]
public abstract class TypeSafeEnum
{
    private const BindingFlags Holders = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private static readonly OrderedDictionary<Type, List<TypeSafeEnum>> InstancesByType = [];
    private static readonly Dictionary<Type, TypeSafeEnum[]> DistinctValues = [];

    private string? _value;

    /// <summary>Adds the new value to the values of its type.</summary>
    protected TypeSafeEnum()
    {
        InstancesByType.TryAdd(GetType(), []);
        InstancesByType[GetType()].Add(this);
    }

    /// <summary>The name of the member that holds this; empty while none does.</summary>
    public string Value => (_value ??= FindHolder()?.Name) ?? "";

    /// <summary>The values of this one's type as they were when first asked for; of two with one text, the later.</summary>
    public IReadOnlyList<TypeSafeEnum> Values => DistinctValues.TryGetValue(GetType(), out var values)
        ? values
        : DistinctValues[GetType()] = [.. Enumerable.Reverse(InstancesByType[GetType()]).DistinctBy(known => known.ToString()).Reverse()];

    /// <summary>The value's text; null for null.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static implicit operator string?(TypeSafeEnum? value) => value?.Value;

    /// <summary>The value with that text in any enumeration; throws when none has it.</summary>
    public static implicit operator TypeSafeEnum(string value) => ImplicitOperator(value);

    /// <exception cref="InvalidCastException">No enumeration has that value.</exception>
    public static TypeSafeEnum ImplicitOperator(string? value) => TryGetValue(value, out var found) ? found : throw Unknown(value);

    /// <exception cref="InvalidCastException">The enumeration does not have that value.</exception>
    public static T CastedImplicitOperator<T>(string? value) where T : TypeSafeEnum =>
        TryGetCastedValue<T>(value, out var found) ? found : throw Unknown(value);

    /// <summary>Searches every enumeration in use so far; the last match wins.</summary>
    public static bool TryGetValue(string? value, [NotNullWhen(true)] out TypeSafeEnum? typeSafeEnum)
    {
        // Reading a value may run another enumeration's initialiser, so the search goes over a copy.
        var instances = InstancesByType.Values.SelectMany(known => known).ToList();
        return (typeSafeEnum = instances.FindLast(known => known.Value == value)) is not null;
    }

    /// <summary>The value of T with that text, if there is one.</summary>
    public static bool TryGetCastedValue<T>(string? value, [NotNullWhen(true)] out T? typeSafeEnum) where T : TypeSafeEnum =>
        (typeSafeEnum = (T?)Find(typeof(T), value)) is not null;

    /// <summary>The value's text.</summary>
    public override string ToString() => Value;

    private static TypeSafeEnum? Find(Type type, string? value)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return InstancesByType.GetValueOrDefault(type)?.Find(known => known.Value == value);
    }

    private static InvalidCastException Unknown(string? value) => new($"'{value}' names no enumeration value.");

    private MemberInfo? FindHolder() => Array.Find(GetType().GetMembers(Holders), member => member switch
    {
        FieldInfo field => field.FieldType.IsAssignableTo(typeof(TypeSafeEnum)) && ReferenceEquals(field.GetValue(null), this),
        PropertyInfo property =>
            property.PropertyType.IsAssignableTo(typeof(TypeSafeEnum)) && ReferenceEquals(property.GetValue(null), this),
        _ => false,
    });

    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type.IsSubclassOf(typeof(TypeSafeEnum));

        public object Read(ContentNode node, Type type, ValueReader reader) =>
            Find(type, node.AsText()) ?? throw node.Error($"{type.Name} has no value '{node.AsText()}'.");
    }
}
