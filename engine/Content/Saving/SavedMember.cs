using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvo.Engine;

/// <summary>A field or property marked <see cref="SavedAttribute"/>.</summary>
public sealed class SavedMember
{
    private readonly FieldInfo? _field;

    internal SavedMember(MemberInfo info)
    {
        Info = info;
        _field = info as FieldInfo ?? (info is PropertyInfo { CanWrite: true } property && !IsPlain(property)
            ? null
            : info.DeclaringType!.GetField($"<{info.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic));
        Type = _field?.FieldType ?? ((PropertyInfo)info).PropertyType;
        var bare = info.Name.StartsWith("m_", StringComparison.Ordinal) ? info.Name[2..] : info.Name.TrimStart('_');
        Key = char.ToLowerInvariant(bare[0]) + bare[1..];
    }

    /// <summary>The field or property itself.</summary>
    public MemberInfo Info { get; }

    /// <summary>The type of value it holds.</summary>
    public Type Type { get; }

    /// <summary>What content calls the member: its name without prefix, in camel case.</summary>
    public string Key { get; }

    /// <summary>
    /// Whether the compiler wrote each accessor and none can be overridden, so that its field can stand for the property:
    /// reading and writing a field through reflection needs no code made for it, while each accessor called so is compiled
    /// on first use and given a calling stub of its own after that, which in play costs a frame the first time an object
    /// is made.
    /// </summary>
    private static bool IsPlain(PropertyInfo property) => property.GetAccessors(nonPublic: true)
        .All(accessor => accessor.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && (!accessor.IsVirtual || accessor.IsFinal));

    /// <summary>The member's value on the target, through its backing field where the property is plain.</summary>
    public object? Get(object target) => _field is null ? ((PropertyInfo)Info).GetValue(target) : _field.GetValue(target);

    /// <summary>Sets the member's value on the target, through its backing field where the property is plain, so even a getter-only one.</summary>
    public void Set(object target, object? value)
    {
        if (_field is null)
        {
            ((PropertyInfo)Info).SetValue(target, value);
        }
        else
        {
            _field.SetValue(target, value);
        }
    }
}
